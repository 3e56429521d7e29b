namespace FifteenBanners.Playtest;

/// <summary>An ordinary player's team at a stage: levelled with the ladder's gold, and equipped as that age allows.</summary>
public static class PlausibleTeam
{
    /// <summary>The gold earned on the way, in won battles for each stage. Lost ones pay for their kills too.</summary>
    private const double WavesPerStage = 2;

    private const int NoItems = -1;
    private const int SuperHeroes = 5;

    /// <summary>The first forms of its heroes, in the order of recruiting.</summary>
    private static readonly int[] Lines = [Records.GiftHero, 3, 126, 7, 14, 31, 28, 60, 71, 21, 88, 48, 142, 135, 119];

    /// <summary>The item families that the front row wears, and those of the others.</summary>
    private static readonly (int[] Front, int[] Behind) Families = ([8, 1], [2, 1]);

    private static readonly Age[] Ages =
    [
        new(From: 1, Heroes: 5, Grade: 1, ItemGrade: NoItems),
        new(From: 51, Heroes: 7, Grade: 1, ItemGrade: NoItems),
        new(From: 151, Heroes: 7, Grade: 1, ItemGrade: 0),
        new(From: 301, Heroes: 8, Grade: 2, ItemGrade: 0),
        new(From: 601, Heroes: 10, Grade: 2, ItemGrade: 1),
        new(From: 1001, Heroes: 12, Grade: 2, ItemGrade: 2),
        new(From: 2001, Heroes: 15, Grade: 3, ItemGrade: 3),
        new(From: 6001, Heroes: 15, Grade: 3, ItemGrade: 4),
        new(From: 15_000, Heroes: 15, Grade: 3, ItemGrade: 5, ItemLevel: 5, Relics: 5),
        new(From: 50_000, Heroes: 15, Grade: 4, ItemGrade: 5, ItemLevel: 10, Relics: 15),
        new(From: 100_000, Heroes: 15, Grade: 5, ItemGrade: 6, ItemLevel: 5, Relics: 30),
        new(From: 200_000, Heroes: 15, Grade: 5, ItemGrade: 6, ItemLevel: 10, Relics: 60),
    ];

    private static List<HeroData> Rows => HeroManager.Instance.m_HeroXmlList;

    public static int RelicsAt(int stage) => AgeAt(stage).Relics;

    public static List<HeroData> At(int stage)
    {
        Age age = AgeAt(stage);
        double share = GoldEarnedBy(stage) / age.Heroes;
        return [.. Enumerable.Range(0, age.Heroes).Select(slot => Raise(FormOf(slot, age.Grade), share, age))];
    }

    private static Age AgeAt(int stage) => Ages.Last(age => age.From <= stage);

    /// <summary>Walks the running record up to a stage, because the game's rules read the stage from there.</summary>
    private static double GoldEarnedBy(int stage)
    {
        UserData record = Playerdata.Record;
        double gold = 0;
        for (record.Stage = 1; record.Stage < stage; record.Stage++)
        {
            gold += WavesPerStage * HeroCreator.CountEnemy() * MasterManager.ShowGiveGold();
        }

        return gold;
    }

    /// <summary>The highest form of a line up to a grade. At grade 5 the last slots go to one hero of each element.</summary>
    private static HeroData FormOf(int slot, int grade) =>
        grade == 5 && slot >= Lines.Length - SuperHeroes
            ? Rows[HeroManager.Instance.Get_HeroGrade(5)[(Lines.Length - 1 - slot) * 2]]
            : Rows[Lines[slot]].Set.Select(no => Rows[no]).Where(form => form.Grade <= grade).MaxBy(form => form.Grade)!;

    private static HeroData Raise(HeroData form, double gold, Age age)
    {
        HeroData hero = HeroManager.NHeroData(form);
        while (hero.Lv < HeroManager.MaxLv && (gold -= HeroManager.GoldPrice(hero)) >= 0)
        {
            hero.Lv++;
        }

        // A tenth of the points goes to armour or against it, which monsters have more of as they grow.
        bool front = hero.Position == 1;
        int points = (Math.Min(hero.Lv, 2000) / 5) + (Math.Clamp(hero.Lv - 2000, 0, 2000) / 10);
        int side = Math.Min(points / 10, 50);
        (hero.P_Hp, hero.P_Armor, hero.P_Ap, hero.P_Void) = front ? (points - side, side, 0, 0) : (0, 0, points - side, side);
        hero.SpecialSkill = hero.Lv < 500 ? 0 : front ? 2 : 1;
        hero.SpecialSkill2 = hero.Lv < 4000 ? 0 : front ? 3 : 4;
        if (age.ItemGrade != NoItems)
        {
            hero.Item = [.. (front ? Families.Front : Families.Behind).Select(family => Item(family, age))];
        }

        return hero;
    }

    private static ItemData Item(int family, Age age)
    {
        List<ItemData> rows = ItemManager.Instance.Get_CGradeItemXmlList(age.ItemGrade);
        ItemData item = ItemManager.NItemData(rows.Single(row => row.ItemIdx == family));
        (item.Lv, item.TrueValue) = (age.ItemLevel, [.. item.Value.Select(value => (float)value)]);
        return item;
    }

    /// <summary>What gems, bosses and worlds have given a team from a stage on.</summary>
    private sealed record Age(int From, int Heroes, int Grade, int ItemGrade, int ItemLevel = 0, int Relics = 0);
}
