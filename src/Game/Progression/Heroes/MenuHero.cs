namespace FifteenBanners.Game.Progression;

/// <summary>The hero window: the three decks, the team and storage views, and beside them the hero shop and the detail.</summary>
public sealed partial class MenuHero : SingleNode<MenuHero>
{
    public const int MaxSlots = 15;

    /// <summary>The views, which are also the detail's button groups.</summary>
    public const int TeamView = 0;
    public const int StorageView = 1;
    public const int ShopView = 2;

    private const int FirstSlots = 5;

    /// <summary>The gems for the sixth team slot, the seventh, and so on.</summary>
    private static readonly int[] m_SlotAddPrice = [20, 50, 80, 120, 160, 200, 250, 300, 400, 500];

    private readonly List<HeroCell> m_HeroCellList = [];

    /// <summary>Whether the window reopens on the team view rather than on the storage.</summary>
    public bool m_FlagMy { get; private set; } = true;

    public static int NextSlotPrice => m_SlotAddPrice[Playerdata.Record.Slot - FirstSlots];

    /// <summary>Fills the team grid.</summary>
    /// <param name="flag">False also switches to the team view.</param>
    public void Set_Grid(bool flag)
    {
        if (!flag)
        {
            ShowView(TeamView);
        }

        List<HeroData> team = HeroTeam();
        for (int i = 0; i < MaxSlots; i++)
        {
            HeroCell cell = CellAt(i, m_HeroCellList, m_Grid);
            if (i < team.Count)
            {
                cell.Set_Cell(i, team[i], shop: false, store: false, callback: null);
            }
            else if (i < Playerdata.Record.Slot)
            {
                cell.EmptySlot();
            }
            else if (i == Playerdata.Record.Slot)
            {
                cell.LockSlot();
            }
            else
            {
                cell.OffSlot();
            }
        }
    }

    public void Set_Button(int num) => m_Button_Detail.ShowOnly(num);

    public void Btn_My() => ChooseView(team: true);

    public void Btn_Store() => ChooseView(team: false);

    public void Btn_Dec1() => ChooseDeck(0);

    public void Btn_Dec2() => ChooseDeck(1);

    public void Btn_Dec3() => ChooseDeck(2);

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    /// <summary>Shows the view that the player chose last.</summary>
    public void ShowChosenView()
    {
        if (m_FlagMy)
        {
            Set_Grid(false);
        }
        else
        {
            Set_Grid_Store(false);
        }
    }

    private static HeroCell CellAt(int index, List<HeroCell> cells, Grid grid)
    {
        if (index == cells.Count)
        {
            cells.Add(grid.Add(HeroManager.Get_HeroCell()));
        }

        return cells[index];
    }

    private void ChooseView(bool team)
    {
        SoundManager._instance.PlaySound_Tab();
        HeroDetail._instance.LockDetatil(true);
        m_FlagMy = team;
        ShowChosenView();
    }

    private void ChooseDeck(int deck)
    {
        Playerdata.Record.SelectDec = deck;
        Set_Grid(false);
        Set_Grid_Store(true);
        HeroDetail._instance.LockDetatil(true);
        HomeHeros._instance.SetHomeHeros();
    }

    private void ShowView(int view)
    {
        Set_Button(view);
        m_TabImg.Highlight(view);
        m_BackPan.ShowOnly(view);
        m_DecTabImg.Highlight(Playerdata.Record.SelectDec);
        HeroDetail._instance.m_LockItemClick = false;
    }
}
