/*
 * Compares what is owned before and after a move, and fails when the handler that ran does not
 * explain the difference. Now takes a snapshot; Account takes the next one, checks it against this
 * one and returns it. The caller must go on with the returned object, because it also carries the
 * handler that may have asked a question.
 */
namespace FifteenBanners.Playtest;

/// <summary>The heroes and items owned at one moment. Each one that then comes or goes needs a move that explains it.</summary>
internal sealed class Belongings
{
    private HeroData[] _heroes = [];
    private ItemData[] _bag = [];
    private ItemData[] _worn = [];
    /// <summary>
    /// All boss wins added up. A rise lets one new item in, whichever handler ran.
    /// </summary>
    private long _bossWins;

    /// <summary>The handler tapped last outside the message box, which may have left a question there.</summary>
    private string _asker = "";

    /// <summary>
    /// Bag and worn items together, so putting an item on or taking it off counts as no change.
    /// </summary>
    private ItemData[] Items => [.. _bag, .. _worn];

    public static Belongings Now() => new()
    {
        _heroes = [.. HeroManager.Get_HeroStore()],
        _bag = [.. ItemManager.Bag],
        _worn = WornBy(HeroManager.Get_HeroStore()),
        _bossWins = Playerdata.Record.m_New4BossLv.Concat(Playerdata.Record.m_BossLv2).Sum(wins => (long)wins),
    };

    /// <summary>Checks all that a move has changed, and returns what is owned now.</summary>
    /// <param name="handler">The handler that the move ran, if any.</param>
    public Belongings Account(string handler)
    {
        Belongings now = Now();
        // Message box taps and moves without a handler keep the earlier asker. After
        // HeroDetail.Btn_Delete, a tap on CPopup.Btn_YES is thus put down to Btn_Delete.
        now._asker = handler is "" || handler.StartsWith("CPopup.", StringComparison.Ordinal) ? _asker : handler;
        Invariants.Require(now._heroes.Distinct().Count() == now._heroes.Length, "A hero is stored twice.");
        Invariants.Require(now.Items.Distinct().Count() == now.Items.Length, "An item is in two places.");

        HeroData[] heroesIn = [.. now._heroes.Except(_heroes)], heroesOut = [.. _heroes.Except(now._heroes)];
        ItemData[] itemsIn = [.. now.Items.Except(Items)], itemsOut = [.. Items.Except(now.Items)];
        string cause = handler == "CPopup.Btn_YES" ? _asker : handler;
        // The first pattern that fits decides, and its condition must then hold. A deleted hero
        // may take only its worn items along; a changed form must keep the level and equal items.
        // The `when` on Btn_Destroy lets a single lost item with another cause fall through to the
        // ItemAllDelete case, where all lost items must come from the bag and share a grade.
        bool explained = (heroesIn, heroesOut, itemsIn, itemsOut) switch
        {
            ([], [], [], []) => true,
            ([_], [], [], []) => cause is "HeroDetail.Btn_Buy" or "SuperHero.Btn_Buy",
            ([], [var hero], [], _) => cause is "HeroDetail.Btn_Delete" && hero == HeroDetail._instance.m_MenuHerodata
                && itemsOut.SequenceEqual(WornBy(heroesOut)),
            ([var form], [var hero], _, _) => cause is "EvolveManager.Btn_Evolve" or "EvolveManager.Btn_Init_Evlove"
                && form.Lv == hero.Lv && itemsIn.Select(ItemJson.Write).SequenceEqual(itemsOut.Select(ItemJson.Write)),
            ([], [], [_], []) => cause is "ItemBoxOpen.Btn_Click" or "ItemDetail.Btn_OneMore"
                || cause.StartsWith("BagPopup.Btn_MakeItem", StringComparison.Ordinal) || now._bossWins > _bossWins,
            ([], [], [var better], [var item]) => cause is "ItemDetail.Btn_HighGardeUp" or "ItemDetail.Btn_HighGardeDown"
                && (better.Grade, item.Lv) == (item.Grade + 1, ItemDetail.MaxLevel),
            ([], [], [], [_]) when cause is "ItemDetail.Btn_Destroy" => true,
            ([], [], [], _) => cause is "ItemAllDelete.OnClick"
                && itemsOut.All(item => _bag.Contains(item) && item.Grade == itemsOut[0].Grade),
            _ => false,
        };
        Invariants.Require(
            explained,
            $"Heroes +{heroesIn.Length} -{heroesOut.Length} and items +{itemsIn.Length} -{itemsOut.Length}, by \"{cause}\".");
        return now;
    }

    /// <summary>
    /// A slot whose item has No 0 counts as empty.
    /// </summary>
    private static ItemData[] WornBy(IEnumerable<HeroData> heroes) =>
        [.. heroes.SelectMany(hero => hero.Item).Where(item => item.No != 0)];
}
