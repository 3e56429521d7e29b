/*
 * Fills the storage view and carries out what the player can do to the storage as a whole: sort it
 * and buy more places. The decks and StoreIdx know a hero by its position in the storage list, so
 * whatever moves heroes must also deal with the decks and fill the grid again.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class MenuHero
{
    private const int MaxHeroBag = 100;
    private const int ExtensionPlaces = 5;
    private const int ExtensionHeroCoins = 200;

    private readonly List<HeroCell> m_StoreList = [];

    /// <summary>Fills the storage grid.</summary>
    /// <param name="flag">False also switches to the storage view.</param>
    public void Set_Grid_Store(bool flag)
    {
        if (!flag)
        {
            ShowView(StorageView);
        }

        // Cells outlive the heroes they showed, so they are switched off before those still needed
        // are set again.
        m_StoreList.ForEach(cell => cell.OffSlot());
        foreach ((int position, HeroData hero) in HeroManager.Get_HeroStore().Index())
        {
            hero.StoreIdx = position;
            HeroCell cell = CellAt(position, m_StoreList, m_Grid_Store);
            cell.Selected(SelectedDeck.Contains(position));
            cell.Set_Cell(position, hero, shop: true, store: true, callback: null);
        }

        Print_StoreHeroCount();
    }

    public void Print_StoreHeroCount()
    {
        // Counts the active cells, not the stored heroes, so the grid must be filled before this
        // is called.
        m_StoreCount.Text = $"{m_StoreList.Count(cell => cell.Active)}/{Playerdata.Record.HeroBag}";
        _heroCoins.Text = $"{Playerdata.Record.HeroCoin:N0}";
    }

    /// <summary>Picks the first hero bought, which stands behind the gift.</summary>
    public void Tuto_First_Buy_Hero()
    {
        if (m_StoreList is [_, { Active: true } cell, ..])
        {
            cell.Btn_Click();
        }
    }

    public void Btn_Pretty() => Hub.Tell(GetString("str_store_pretty"), then: SortStorage);

    public void Btn_Extend()
    {
        if (Playerdata.Record.HeroBag < MaxHeroBag)
        {
            Hub.Ask(GetString("str_spend_herocoin"), yes: ExtendStorage);
        }
        else
        {
            Hub.Tell(GetString("str_not_allow"));
        }
    }

    private void SortStorage()
    {
        // The decks hold storage positions, which would point at other heroes after the sort, so
        // they are emptied first.
        ChangeDecks(_ => []);
        HomeHeros._instance.SetHomeHeros();
        // Tuples compare from left to right: grade 3 comes before grade 2, then the lower No, then
        // level 9 before level 4.
        Playerdata.Instance.HeroStoreList = [.. HeroManager.Get_HeroStore().OrderBy(hero => (-hero.Grade, hero.No, -hero.Lv))];
        Set_Grid_Store(false);
        HeroDetail._instance.LockDetatil(true);
    }

    private void ExtendStorage()
    {
        if (Playerdata.Record.HeroCoin < ExtensionHeroCoins)
        {
            Hub.Tell(GetString("str_no_ingredient"));
            return;
        }

        Hub.SetHeroCoin(-ExtensionHeroCoins);
        Playerdata.Record.HeroBag += ExtensionPlaces;
        Print_StoreHeroCount();
    }
}
