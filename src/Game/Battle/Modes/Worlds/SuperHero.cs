/*
 * Lists the heroes of grade 5 and exchanges the picked one for 1000 stones of its element.
 * OnCreate fills the grid and picks the first hero, CallBack changes the pick in m_HeroData, and
 * Print_Detail redraws what depends on it. Btn_Buy tests the conditions, and a yes to its question
 * runs Exchange, which stores the hero, takes the stones and saves.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The popup that exchanges the stones of an element for a hero of the highest grade.</summary>
[Template("Prefab/Popup/SuperHero")]
public sealed partial class SuperHero : Node
{
    private const int Grade = 5;
    private const int StonesPerHero = 1000;
    private const int VeteranLevel = 7000;
    private const int VeteransNeeded = 3;
    private const int MaxCopies = 5;

    /// <summary>
    /// Blank only until Set_Grid_Shop picks a hero. Print_Detail needs a real element, since World
    /// serves as an index.
    /// </summary>
    private HeroData m_HeroData = new();

    /// <summary>
    /// Counts entries in the store, so two copies of one hero at level 7000 count as two.
    /// </summary>
    private static int Veterans => HeroManager.Get_HeroStore().Count(hero => hero.Lv >= VeteranLevel);

    private int Copies => HeroManager.Get_HeroStore().Count(hero => hero.No == m_HeroData.No);

    private int World => m_HeroData.Type - 1;

    /// <summary>
    /// Only the first condition that fails is reported. With 3 veterans, room in the bag, 1000
    /// stones and 4 copies the question still comes; with 5 copies it does not.
    /// </summary>
    public void Btn_Buy()
    {
        if (Veterans < VeteransNeeded)
        {
            Hub.OpenMesaage(GetString("str_superhero_lock"));
        }
        else if (HeroManager.Get_HeroStore().Count >= Playerdata.Record.HeroBag)
        {
            Hub.Tell(GetString("str_no_store"));
        }
        else if (WorldMap.Get_StoneCount(World) < StonesPerHero)
        {
            Hub.Tell(GetString("str_no_ingredient"));
        }
        else if (Copies >= MaxCopies)
        {
            Hub.Tell(GetString("str_garde5_full"));
        }
        else
        {
            Hub.Ask(GetString("str_spend_ingre"), yes: Exchange);
        }
    }

    public void Btn_Off()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    protected override void OnCreate() => Set_Grid_Shop();

    protected override void OnEnable() => Print_Detail();

    private void Set_Grid_Shop()
    {
        List<HeroData> Grade5_list =
            HeroManager.Instance.m_HeroXmlList.FindAll(row => row.Grade == Grade).ConvertAll(HeroManager.NHeroData);
        foreach ((int index, HeroData hero) in Grade5_list.Index())
        {
            HeroCell cell = m_Grid.Add(HeroManager.Get_HeroCell());
            // The callback holds the cell of its own turn of the loop, so that CallBack can frame
            // the one tapped.
            cell.Set_Cell(index, hero, shop: false, store: false, callback: picked => CallBack(picked, cell));
        }

        // Needs at least one hero of the grade, or the index throws.
        CallBack(Grade5_list[0], m_Grid.Children[0]);
    }

    private void CallBack(HeroData hero, Node cell)
    {
        m_HeroData = hero;
        cell.Add(_pickFrame);
        Print_Detail();
    }

    private void Print_Detail()
    {
        _sheet.Show(m_HeroData);
        WorldMap.Set_StoneImg(_buyButton.Currency, _buyButton, m_HeroData.Type);
        (_stone.SpriteName, _stones.Text) = (WorldMap.StonePicture(World), $"{WorldMap.Get_StoneCount(World)}");
        _copies.Text = GetString("str_superhero_owned", Copies, MaxCopies);
        // The count is capped for display, so 7 veterans read as 3 of 3.
        _veterans.Text = GetString("str_superhero_veterans", VeteranLevel, Math.Min(Veterans, VeteransNeeded), VeteransNeeded);
        _veteransMark.SpriteName = Veterans < VeteransNeeded ? "icon_lock" : "icon_check";
    }

    private void Exchange()
    {
        // The hero is stored before Print_Detail counts the copies, and saving waits until the
        // stones are taken too.
        HeroManager.Go_HeroStore(m_HeroData);
        WorldMap._instance.Set_StoneType(World, -StonesPerHero);
        Print_Detail();
        Playerdata.Instance.SaveUserData();
    }
}
