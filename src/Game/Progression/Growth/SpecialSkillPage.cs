namespace FifteenBanners.Game.Progression;

/// <summary>The five special skills of one slot, the levels at which they grow, and the button that learns one.</summary>
public sealed class SpecialSkillPage : Node
{
    private const int Tiers = 4;
    private const int LevelsPerTier = 1000;

    private static readonly Vector2 Tile = new(174, 134);
    private static readonly Vector2[] Places = [new(-92, 144), new(-92, 0), new(92, 0), new(92, 144), new(0, -144)];
    private static readonly Color Unreached = new(128, 128, 128);

    private readonly Button[] _skills;
    private readonly Label[] m_SpsComment;
    private readonly Node m_Select;
    private readonly Button _learn;

    /// <param name="slot">1 or 2.</param>
    /// <param name="explain">The handlers of the five skills.</param>
    public SpecialSkillPage(int slot, int opensAtLevel, Action[] explain, Action learn)
    {
        OpensAtLevel = opensAtLevel;
        Panel board = this.AddWell(-390, -32, 380, 446);
        _skills = [.. explain.Select((handler, i) => AddSkill(board, slot, i + 1, handler))];
        m_Select = board.Add(new Node());
        m_Select.AddSelection(Tile.X, Tile.Y).Active = true;
        m_Select.AddSprite("icon_check", 62, 43, 36);

        Panel tiers = this.AddWell(198, -80, 764, 170);
        m_SpsComment = new Label[Tiers];
        for (int tier = 0; tier < Tiers; tier++)
        {
            string text = tier == 0 ? GetString("str_get_power", opensAtLevel) : GetString("str_Upgrade_power", LevelOf(tier), tier);
            m_SpsComment[tier] = tiers.AddLabel(text, 0, 57 - (38 * tier), 700, 34, TextStyle.Body, TextAlign.Left);
        }

        this.AddText(GetString("str_sps_free"), 40, -218, 440, 60, TextStyle.Faint with { Size = 20 }, TextAlign.Left);
        _learn = this.AddButton(GetString("str_sps_learn"), learn, 430, -218, 300, 70, Theme.Green);
    }

    public int OpensAtLevel { get; }

    /// <summary>Lights the tiers that a level has reached.</summary>
    public void Set_SpsCommentColor(int level)
    {
        foreach ((int tier, Label label) in m_SpsComment.Index())
        {
            label.Color = level >= LevelOf(tier) ? Theme.Yellow : Unreached;
        }
    }

    /// <summary>Ticks the skill that the hero has learnt; 0 is none.</summary>
    public void Set_SelectImg(int num)
    {
        m_Select.Active = num != 0;
        m_Select.LocalPosition = new Vector3(Places.ElementAtOrDefault(num - 1), 0);
    }

    /// <summary>Colours the skill that is being explained; only then can it be learnt.</summary>
    public void Highlight(int skill)
    {
        _skills.Highlight(skill - 1);
        _learn.Enabled = skill != 0;
    }

    private static Button AddSkill(Node board, int slot, int skill, Action handler)
    {
        Button tile = board.AddCell(handler, Tile.X, Tile.Y);
        tile.LocalPosition = new Vector3(Places[skill - 1], 0);
        tile.AddSprite(HeroManager.SpecialSkillIcon(slot, skill), 0, 17, 80);
        tile.AddLabel(GetString($"str_sps{slot}_name{skill}"), 0, -43, Tile.X - 14, 28, TextStyle.Caption with { Size = 20 });
        return tile;
    }

    private int LevelOf(int tier) => OpensAtLevel + (LevelsPerTier * tier);
}
