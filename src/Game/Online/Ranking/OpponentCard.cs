/*
 * Draws one hero of the chosen opponent: portrait, level, type, two special skills, stat tables
 * and item slots. TopRanking calls Show when a team cell is tapped, and Clear when another
 * opponent is chosen or the board is reset. Both write to the same controls, so whatever one of
 * them fills the other must overwrite or blank.
 */
namespace FifteenBanners.Game.Online;

/// <summary>One of the opponent's heroes, with the values that the opponent's own stage and relics give it.</summary>
public sealed class OpponentCard : Node
{
    private readonly Sprite m_CharImg;
    private readonly Label _prompt;
    private readonly Label m_HeroLv;
    private readonly Sprite m_TypeImg;
    private readonly Sprite m_Sps1;
    private readonly Sprite m_Sps2;
    private readonly HeroValues _values;
    private readonly OpponentItem[] _items;

    public OpponentCard()
    {
        Panel card = this.AddCard(0, 0, 668, 328);
        Panel stand = card.AddWell(-247, 74, 150, 156, Theme.Peach);
        m_CharImg = stand.AddPortrait(0, 13, 130, 120);
        // The prompt lies over the portrait, so only one of them may have content: Show empties
        // this text, and Clear empties the sprite name.
        _prompt = stand.AddText("", 0, 12, 134, 110, TextStyle.FaintInk with { Size = 18 });
        m_HeroLv = stand.AddWell(0, -62, 120, 26).AddLabel("", 0, 0, 110, 28, TextStyle.Body with { Size = 20 });
        m_TypeImg = card.AddSprite("", -297, -30, 42);
        m_Sps1 = card.AddSprite("", -247, -30, 42);
        m_Sps2 = card.AddSprite("", -197, -30, 42);
        // The two tables are handed to HeroValues, which fills them in Show and empties them in
        // Clear.
        _values = new HeroValues(card.Add(new StatTable(1, 472, 33), 80, 152), card.Add(new StatTable(2, 472, 33), 80, 86));
        _items = [card.Add(new OpponentItem(), -163, -106), card.Add(new OpponentItem(), 163, -106)];
    }

    public void Show(HeroData hero, PvPEnemyData? owner)
    {
        (m_CharImg.SpriteName, _prompt.Text) = ($"{hero.No}", "");
        HeroManager.Label_Color(hero.Lv, m_HeroLv);
        HeroManager.Set_TypeImg(hero.Type, m_TypeImg);
        m_Sps1.SpriteName = HeroManager.SpecialSkillIcon(1, hero.SpecialSkill);
        m_Sps2.SpriteName = HeroManager.SpecialSkillIcon(2, hero.SpecialSkill2);
        // The owner goes along so that the stats come from the opponent's stage and relics.
        // Without it they would not be the values this opponent fights with.
        _values.Print(hero, owner);
        // Zip pairs slots and items by position and stops at the shorter side, so an item after
        // the second is not shown.
        foreach ((OpponentItem slot, ItemData item) in _items.Zip(hero.Item))
        {
            slot.Show(item);
        }
    }

    /// <summary>Shows the placeholder that stands here while no hero is chosen.</summary>
    public void Clear()
    {
        m_CharImg.SpriteName = m_TypeImg.SpriteName = m_Sps1.SpriteName = m_Sps2.SpriteName = "";
        _prompt.Text = GetString("str_pvp_hint_hero");
        // The placeholder counts as level 1, which also replaces the last hero's level text and
        // colour.
        HeroManager.Label_Color(1, m_HeroLv);
        _values.Clear();
        Array.ForEach(_items, slot => slot.Show(new ItemData()));
    }
}
