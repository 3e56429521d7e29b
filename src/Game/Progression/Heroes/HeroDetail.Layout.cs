namespace FifteenBanners.Game.Progression;

public sealed partial class HeroDetail
{
    public readonly Button m_AddBtn;

    private const float UpperRow = -147;
    private const float LowerRow = -217;

    private readonly Node m_LockPan;
    private readonly HeroSheet _sheet;
    private readonly Panel _pickFrame;
    private readonly Sprite m_SpsImg;
    private readonly Sprite m_Sps2Img;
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
        _sheet = card.Add(new HeroSheet { Active = false });
        _pickFrame = this.AddSelection(HeroCell.Face.X, HeroCell.Face.Y);

        m_SpsImg = _sheet.AddSprite("", -232, 138, 32);
        m_Sps2Img = _sheet.AddSprite("", -232, 103, 32);
        m_ItemSlot = [_sheet.Add(new ItemSlot(Btn_Item1), -220, UpperRow), _sheet.Add(new ItemSlot(Btn_Item2), -150, UpperRow)];

        Node team = _sheet.Add(new Node());
        _lvUpButton = team.AddPriceButton(GetString("str_hero_level_up"), Btn_LvUp, -170, LowerRow, 164, 66);
        m_10LvUpBtn = team.AddPriceButton(GetString("str_hero_levels_up", 10), Btn_10LvUp, 0, LowerRow, 164, 66);
        m_100LvUpBtn = team.AddPriceButton(GetString("str_hero_levels_up", 100), Btn_100LvUp, 170, LowerRow, 164, 66);
        team.AddButton(GetString("str_hero_remove"), Btn_Out, 170, UpperRow, 164, 62, Theme.Red);

        Node storage = _sheet.Add(new Node());
        storage.AddText(GetString("str_hero_in_team"), 0, LowerRow, 480, 56, TextStyle.FaintInk);
        m_AddBtn = storage.AddButton(GetString("str_hero_add"), Btn_Add, 0, LowerRow, 504, 66, Theme.Green);
        storage.AddButton(GetString("str_hero_dismiss"), Btn_Delete, 170, UpperRow, 164, 62, Theme.Red);
        m_SPpoint = [AddGrowButton(team), AddGrowButton(storage)];

        Node shop = _sheet.Add(new Node());
        shop.AddText(GetString("str_recruit_note"), 72, UpperRow, 356, 60, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);
        _buyButton = shop.AddPriceButton(GetString("str_tab_recruit"), Btn_Buy, 0, LowerRow, 504, 66);
        ButtonGroups = [team, storage, shop];
    }

    /// <summary>The buttons for a hero of the team, of the storage and of the shop.</summary>
    public IReadOnlyList<Node> ButtonGroups { get; }

    /// <returns>The badge that counts the unspent stat points.</returns>
    private Label AddGrowButton(Node group) =>
        group.AddButton(GetString("str_hero_grow"), Btn_Evolution, -14, UpperRow, 192, 62, Theme.Blue)
            .AddLabel("", 38, 24, 110, 24, TextStyle.Caption with { Size = 19, Color = Theme.Gold }, TextAlign.Right);
}
