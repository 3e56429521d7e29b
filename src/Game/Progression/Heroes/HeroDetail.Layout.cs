namespace FifteenBanners.Game.Progression;

public sealed partial class HeroDetail
{
    public readonly Button m_AddBtn;

    private const float UpperRow = -147;
    private const float LowerRow = -217;

    private readonly Node m_LockPan;
    private readonly Node _sheet;
    private readonly Panel _pickFrame;
    private readonly Showcase m_Char;
    private readonly Sprite m_TypeImg;
    private readonly Sprite m_SpsImg;
    private readonly Sprite m_Sps2Img;
    private readonly Label m_HeroName;
    private readonly Label m_heroLv;
    private readonly Label _traits;
    private readonly Label m_InitAp;
    private readonly Label m_InitHp;
    private readonly Label m_Armor;
    private readonly Label m_Void;
    private readonly Label m_Miss;
    private readonly Label m_Resist;
    private readonly Label m_CriRate;
    private readonly Label m_CriAp;
    private readonly Label m_AttSpeed;
    private readonly Label m_Range;
    private readonly Label m_SkillComment;
    private readonly Label[] m_SPpoint;
    private readonly ItemSlot[] m_ItemSlot;
    private readonly PriceButton _lvUpButton;
    private readonly PriceButton m_10LvUpBtn;
    private readonly PriceButton m_100LvUpBtn;
    private readonly PriceButton _buyButton;

    public HeroDetail()
    {
        Panel card = this.AddCard(0, 0, 530, 522);
        m_LockPan = card.AddText(GetString("str_hero_pick"), 0, 0, 420, 200, TextStyle.FaintInk with { Size = 26 });
        _sheet = card.Add(new Node { Active = false });
        _pickFrame = this.AddSelection(HeroCell.Face.X, HeroCell.Face.Y);

        Panel stand = _sheet.AddWell(-164, 165, 176, 166, Theme.Peach);
        m_Char = stand.Add(new Showcase(new Vector2(150, 150), zoom: 1.4f), -2, -70);
        m_TypeImg = stand.AddSprite("", -68, 63, 32);
        m_SpsImg = stand.AddSprite("", -68, -27, 32);
        m_Sps2Img = stand.AddSprite("", -68, -62, 32);
        m_HeroName = _sheet.AddLabel("", 74, 229, 272, 38, TextStyle.Ink with { Size = 28 }, TextAlign.Left);
        m_heroLv = _sheet.AddLabel("", 18, 195, 160, 30, TextStyle.Caption, TextAlign.Left);
        _traits = _sheet.AddLabel("", 94, 164, 312, 26, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);

        StatTable main = _sheet.Add(new StatTable(1, 312, 29), 94, 142);
        m_InitAp = main.AddStat("str_stat_attack");
        m_InitHp = main.AddStat("str_stat_health");
        StatTable rest = _sheet.Add(new StatTable(2, 500, 25), 0, 77);
        m_Armor = rest.AddStat("str_stat_armor");
        m_Void = rest.AddStat("str_stat_pierce");
        m_Miss = rest.AddStat("str_stat_dodge");
        m_Resist = rest.AddStat("str_stat_resist");
        m_CriRate = rest.AddStat("str_stat_crit_chance");
        m_CriAp = rest.AddStat("str_stat_crit_damage");
        m_AttSpeed = rest.AddStat("str_stat_interval");
        m_Range = rest.AddStat("str_stat_range");
        m_SkillComment = _sheet.AddNote(0, -68, 504, 80);
        m_ItemSlot = [_sheet.Add(new ItemSlot(Btn_Item1), -220, UpperRow), _sheet.Add(new ItemSlot(Btn_Item2), -150, UpperRow)];

        Node team = _sheet.Add(new Node());
        _lvUpButton = AddLevelButton(team, GetString("str_hero_level_up"), Btn_LvUp, -170);
        m_10LvUpBtn = AddLevelButton(team, GetString("str_hero_levels_up", 10), Btn_10LvUp, 0);
        m_100LvUpBtn = AddLevelButton(team, GetString("str_hero_levels_up", 100), Btn_100LvUp, 170);
        team.AddButton(GetString("str_hero_remove"), Btn_Out, 170, UpperRow, 164, 62, Theme.Red);

        Node storage = _sheet.Add(new Node());
        storage.AddText(GetString("str_hero_in_team"), 0, LowerRow, 480, 56, TextStyle.FaintInk);
        m_AddBtn = storage.AddButton(GetString("str_hero_add"), Btn_Add, 0, LowerRow, 504, 66, Theme.Green);
        storage.AddButton(GetString("str_hero_dismiss"), Btn_Delete, 170, UpperRow, 164, 62, Theme.Red);
        m_SPpoint = [AddGrowButton(team), AddGrowButton(storage)];

        Node shop = _sheet.Add(new Node());
        shop.AddText(GetString("str_recruit_note"), 72, UpperRow, 356, 60, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);
        _buyButton = shop.Add(new PriceButton(GetString("str_tab_recruit"), Btn_Buy, new Vector2(504, 66)), 0, LowerRow);
        ButtonGroups = [team, storage, shop];
    }

    /// <summary>The buttons for a hero of the team, of the storage and of the shop.</summary>
    public IReadOnlyList<Node> ButtonGroups { get; }

    private static PriceButton AddLevelButton(Node group, string caption, Action handler, float x) =>
        group.Add(new PriceButton(caption, handler, new Vector2(164, 66)), x, LowerRow);

    /// <returns>The badge that counts the unspent stat points.</returns>
    private Label AddGrowButton(Node group) =>
        group.AddButton(GetString("str_hero_grow"), Btn_Evolution, -14, UpperRow, 192, 62, Theme.Blue)
            .AddLabel("", 38, 24, 110, 24, TextStyle.Caption with { Size = 19, Color = Theme.Gold }, TextAlign.Right);
}
