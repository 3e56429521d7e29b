/*
 * Builds the card once: a cover that asks for a pick, the hero's sheet, and three groups of
 * buttons that share the same two rows below it. LockDetatil swaps the cover and the sheet, and
 * since the groups hang under the sheet they vanish with it. Because the groups overlap, just one
 * of them should be active at a time. The other parts of the class fill in the prices, icons and
 * points through the fields assigned here.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class HeroDetail
{
    /// <summary>
    /// Public because HeroCell switches it on each tap, depending on whether the hero is already
    /// ticked as a team member.
    /// </summary>
    public readonly Button m_AddBtn;

    private const float UpperRow = -144;
    private const float LowerRow = -215;

    private readonly Node m_LockPan;
    private readonly HeroSheet _sheet;
    private readonly Panel _pickFrame;
    private readonly Sprite m_SpsImg;
    private readonly Sprite m_Sps2Img;
    private readonly TextButton[] _growButtons;
    private readonly Label[] m_SPpoint;
    private readonly ItemSlot[] m_ItemSlot;
    private readonly PriceButton _lvUpButton;
    private readonly PriceButton m_10LvUpBtn;
    private readonly PriceButton m_100LvUpBtn;
    private readonly PriceButton _buyButton;

    public HeroDetail()
    {
        Panel card = this.AddCard(0, 0, 530, 522);
        m_LockPan = card.Add(new Node());
        Panel medal = m_LockPan.Add(new Panel { Size = new Vector2(300), Radius = 150, Color = Theme.Peach }, 0, 45);
        medal.AddSprite("icon_heroes", 0, 0, 210);
        m_LockPan.AddText(GetString("str_hero_pick"), 0, -155, 460, 72, TextStyle.Ink with { Size = 26 });
        _sheet = card.Add(new HeroSheet { Active = false });
        // Has the size of a cell's face because Frame moves it out of the card and into the picked
        // cell.
        _pickFrame = this.AddSelection(HeroCell.Face.X, HeroCell.Face.Y);

        m_SpsImg = _sheet.AddSprite("", -232, 138, 32);
        m_Sps2Img = _sheet.AddSprite("", -232, 103, 32);
        m_ItemSlot = [_sheet.Add(new ItemSlot(Btn_Item1), -222, UpperRow), _sheet.Add(new ItemSlot(Btn_Item2), -156, UpperRow)];

        // The offers of many levels come and go, so they keep clear of the button that is clicked again and again.
        Node team = AddOwnedGroup();
        // The level buttons belong to the team group alone, where the callback reprints the cell's
        // level. For a stored hero the callback is JoinTeam, so Raise would add that hero to the
        // team.
        _lvUpButton = team.AddPriceButton(GetString("str_hero_level_up"), Btn_LvUp, -146, LowerRow, 212, 68);
        // Reaches from -120 to 62 and so lies over the equip hint, which spans -110 to 56 and is
        // readable while this offer is hidden.
        m_10LvUpBtn = team.AddPriceButton(GetString("str_hero_levels_up", 10), Btn_10LvUp, -29, UpperRow, 182, 64);
        m_100LvUpBtn = team.AddPriceButton(GetString("str_hero_levels_up", 100), Btn_100LvUp, 160, UpperRow, 184, 64);
        team.AddButton(GetString("str_hero_remove"), Btn_Out, 182, LowerRow, 140, 68, Theme.Red);

        Node storage = AddOwnedGroup();
        // Shares its place with the add button, so it is meant to be read when HeroCell has
        // switched that button off.
        storage.AddText(GetString("str_hero_in_team"), -146, LowerRow, 196, 62, TextStyle.FaintInk with { Size = 18 });
        m_AddBtn = storage.AddButton(GetString("str_hero_add"), Btn_Add, -146, LowerRow, 212, 68, Theme.Green);
        storage.AddButton(GetString("str_hero_dismiss"), Btn_Delete, 182, LowerRow, 140, 68, Theme.Red);
        _growButtons = [AddGrowButton(team), AddGrowButton(storage)];
        TextStyle points = TextStyle.Caption with { Size = 19, Color = Theme.Gold };
        m_SPpoint = [.. _growButtons.Select(button => button.AddLabel("", 0, -15, 120, 26, points))];

        Node shop = _sheet.Add(new Node());
        shop.AddText(GetString("str_recruit_note"), 68, UpperRow, 356, 60, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);
        _buyButton = shop.AddPriceButton(GetString("str_tab_recruit"), Btn_Buy, 0, LowerRow, 504, 68);
        ButtonGroups = [team, storage, shop];
    }

    /// <summary>The buttons for a hero of the team, of the storage and of the shop.</summary>
    public IReadOnlyList<Node> ButtonGroups { get; }

    private Node AddOwnedGroup()
    {
        Node group = _sheet.Add(new Node());
        group.AddText(GetString("str_hero_equip_hint"), -27, UpperRow, 166, 54, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);
        return group;
    }

    private TextButton AddGrowButton(Node group) =>
        group.AddButton(GetString("str_hero_grow"), Btn_Evolution, 36, LowerRow, 140, 68, Theme.Blue);

    /// <summary>
    /// Writes to the grow buttons of both groups, whichever is on show. With 3 points they read
    /// "SP: 3" and the caption moves up by 11 to make room; with none the line is blank and the
    /// caption returns to the middle.
    /// </summary>
    private void PrintPoints(int points)
    {
        Array.ForEach(m_SPpoint, label => label.Text = points >= 1 ? $"SP: {points}" : "");
        Array.ForEach(_growButtons, button => button.Caption.LocalPosition = new Vector3(0, points >= 1 ? 11 : 0, 0));
    }
}
