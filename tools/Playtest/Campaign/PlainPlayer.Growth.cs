/*
 * Spends the player's gold and gems between battles by tapping the game's own buttons, so each
 * method relies on the page that the taps before it have opened. Grow leads: it buys a slot,
 * recruits until the slots are full, shares the gold out for levels and then evolves. If a slot
 * stays empty for want of gold, it stops there and keeps the gold for the next hero.
 */
namespace FifteenBanners.Playtest;

// What it buys: slots first, then heroes to fill them, then levels for all alike, and evolutions with the gems left.
public sealed partial class PlainPlayer
{
    private const int FrontRow = 1;
    private const int HeroesConsidered = 3;

    /// <summary>The battle rows that it fills its slots with, in turn.</summary>
    private static readonly int[] Formation = [1, 3, 2, 3, 1];

    /// <summary>The level and the gems that the ordinary evolution from each grade takes.</summary>
    private static readonly (int Level, int Gems)[] Evolutions = [(50, 50), (200, 200), (7000, 300)];

    private static List<HeroData> Rows => HeroManager.Instance.m_HeroXmlList;

    /// <summary>
    /// The first test also guards the index: a hero of grade 4 has no entry in the table, and grade
    /// 1 uses entry 0.
    /// </summary>
    private static bool CanEvolve(HeroData hero) =>
        hero.Grade <= Evolutions.Length
        && hero.Lv >= Evolutions[hero.Grade - 1].Level
        && Record.Dia >= Evolutions[hero.Grade - 1].Gems;

    private void Grow() => InHeroWindow(() =>
    {
        BuySlot();
        if (Team.Count < Record.Slot && !Recruit())
        {
            return;
        }

        // Fixed before anyone trains, so the first heroes cannot use up the gold of the later
        // ones.
        double share = Record.Gold / Team.Count;
        Team.ForEach(hero => Train(hero, share));
        // FindAll makes a list of its own, which lets Evolve change the team during the loop.
        Team.FindAll(CanEvolve).ForEach(Evolve);
    });

    private void BuySlot()
    {
        if (Record.Slot < MenuHero.MaxSlots && Record.Dia >= MenuHero.NextSlotPrice)
        {
            // Cells count from zero, so the number of slots owned is the index of the first locked
            // one.
            Tap("HeroCell.Btn_Click", Record.Slot);
            Confirm();
        }
    }

    /// <summary>Buys one of the cheapest heroes for the next row. False means that it is saving up.</summary>
    private bool Recruit()
    {
        List<HeroData> shop = Rows.FindAll(row => row.Grade == 1);
        // With 7 heroes the next row is Formation[7 % 5] = 2. Heroes that belong to a member's set
        // are passed over, and the price limit is applied only after the three cheapest are
        // picked.
        HeroData[] choice =
        [
            .. shop.Where(row => row.Position == Formation[Team.Count % Formation.Length])
                .Where(row => !Team.Exists(member => member.Set.Contains(row.No)))
                .OrderBy(row => row.Price).Take(HeroesConsidered).Where(row => row.Price <= Record.Gold),
        ];
        if (choice.Length == 0)
        {
            return false;
        }

        Tap("TabManager.Btn_Hero_SHop");
        Tap("HeroCell.Btn_Click", shop.IndexOf(choice[_taste.Next(choice.Length)]));
        Tap("HeroDetail.Btn_Buy");
        Confirm();
        if (!MenuHero._instance.OwnPage.ActiveInTree)
        {
            Tap("TabManager.Btn_Hero");
        }

        FieldNewestHero();
        // Each round fields one more hero, so this ends with a full team or with nothing
        // affordable. In the latter case the result is false even if heroes were bought on the
        // way.
        return Team.Count == Record.Slot || Recruit();
    }

    private void FieldNewestHero()
    {
        Tap("MenuHero.Btn_Store");
        // Relies on a new hero being the last in storage.
        Tap("HeroCell.Btn_Click", HeroManager.Get_HeroStore().Count - 1);
        Tap("HeroDetail.Btn_Add");
        Tap("MenuHero.Btn_My");
    }

    private void Train(HeroData hero, double budget)
    {
        // The gold that must remain: with 900 and a share of 300 it is 600. If this hero stops at
        // 650, the next one's floor is 350, so leftovers are not passed on.
        double floor = Record.Gold - budget;
        bool CanPay() => Record.Gold - HeroManager.GoldPrice(hero) >= floor;
        if (!CanPay())
        {
            return;
        }

        Select(hero);
        while (CanPay())
        {
            Tap("HeroDetail.Btn_LvUp");
        }

        if (hero.Point > 0)
        {
            SpendPoints(hero);
        }
    }

    private void SpendPoints(HeroData hero)
    {
        Tap("HeroDetail.Btn_Evolution");
        Tap("EvolveManager.Btn_Stat");
        // All points go into one stat, hit points in the front row and attack elsewhere.
        Tap(hero.Position == FrontRow ? "EvolveManager.Btn_Hp" : "EvolveManager.Btn_Ap");
        while (hero.Point > 0)
        {
            Tap("EvolveManager.Btn_LvUp");
        }

        Tap("EvolveManager.Exit_Evolve");
    }

    private void Evolve(HeroData hero)
    {
        // A NextNo that is in the set allows that form alone; a negative one allows any form of
        // the set one grade higher. Hero numbers serve as indexes into Rows here.
        int[] forms = [.. hero.Set.Where(no => hero.NextNo == no || (hero.NextNo < 0 && Rows[no].Grade == hero.Grade + 1))];
        // Checked again, because evolutions earlier in the same round may have spent the gems.
        if (forms.Length == 0 || !CanEvolve(hero))
        {
            return;
        }

        Select(hero);
        Tap("HeroDetail.Btn_Evolution");
        Tap("EvolveManager.Btn_Chage");
        Tap("EvolveItem.OnClick", Array.IndexOf(hero.Set, forms[_taste.Next(forms.Length)]));
        Tap("EvolveManager.Btn_Evolve");
        Confirm();
        // A hero still in the team means that the evolution window has to be closed by hand.
        // Otherwise the team is one short, and the newest hero in storage takes the place.
        if (Team.Contains(hero))
        {
            Tap("EvolveManager.Exit_Evolve");
        }
        else
        {
            FieldNewestHero();
        }
    }
}
