namespace FifteenBanners.Playtest;

/// <summary>Prepared records, all in English.</summary>
public static class Records
{
    public const int GiftHero = 92;

    /// <summary>A record that has never been played.</summary>
    public static UserData New() => new() { Language = (int)KEY.English };

    /// <summary>A record past all tutorials, whose storage holds these heroes and whose first deck the first fifteen of them.</summary>
    public static UserData With(params IReadOnlyList<HeroData> heroes)
    {
        UserData record = New();
        Array.Fill(record.m_Tutorial, 1);
        record.Stage = 2;
        record.Slot = Math.Clamp(heroes.Count, record.Slot, 15);
        record.string_HeroStore = Playerdata.HeroList_ToJson_String(heroes);
        record.HeroDec = NestedLists.Write([Enumerable.Range(0, Math.Min(heroes.Count, record.Slot)), [], []]);
        return record;
    }

    /// <summary>A hero for <see cref="With"/>. Only what a record stores of it counts.</summary>
    public static HeroData Hero(int no = GiftHero, int level = 1)
    {
        var hero = new HeroData { No = no, Lv = level };
        hero.Main();
        return hero;
    }

    /// <summary>An item for <see cref="Carrying"/>, or for a hero's slot.</summary>
    public static ItemData Item(int no, int level = 0, float first = 10, float second = 5) =>
        new() { No = no, Lv = level, TrueValue = [first, second] };

    /// <summary>Changes a record, and hands it on.</summary>
    public static UserData And(this UserData record, Action<UserData> change)
    {
        change(record);
        return record;
    }

    /// <summary>Fills a record's bag, and hands the record on.</summary>
    public static UserData Carrying(this UserData record, params IEnumerable<ItemData> items) =>
        record.And(each => each.string_ItemData = [.. items.Select(ItemJson.Write)]);

    /// <summary>Puts a record in a data folder, whose game will not ask for the language.</summary>
    public static void Install(string folder, UserData record)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{"language_select": true}""");
        File.WriteAllText(Path.Combine(folder, SaveStore.FileOf(Playerdata.StoreKey)), RecordJson.Write(record));
    }

    /// <summary>A record in the middle of the game: every mode is open, milestones lie just ahead, and there is much to spend.</summary>
    public static UserData Middle()
    {
        HeroData[] heroes = [.. Enumerable.Range(0, 24).Select(i => Hero(i * 5, level: i < 21 ? 600 - (i * 28) : 7000))];
        Array.ForEach(heroes, hero => hero.Point = hero.Lv / 10);
        UserData record = With(heroes).Carrying(Enumerable.Range(0, 44).Select(i => Item(1 + i, i % 11)));
        record.HeroDec = NestedLists.Write([Enumerable.Range(0, 6), Enumerable.Range(17, 7), [20]]);
        (record.Stage, record.Slot, record.Gold, record.Dia) = (198, 7, 5e8, 20_000);
        (record.HeroCoin, record.Powder, record.TotalPowder) = (3000, 25_000, 60_000);
        record.m_ItemBoxCount = record.m_ItemBox2Count = record.m_ItemBox3Count = 4;
        (record.ItemPiece, record.ItemPiece2, record.StoneType) = ([40, 30, 20, 12], [9, 6, 3, 0], [1200, 1000, 200, 80, 0]);
        return record;
    }

    /// <summary>A record with everything at its cap, to show that every label has room.</summary>
    public static UserData Capped()
    {
        int heroRows = XMLParseManager.Parse("Hero").Elements().Count();
        int itemRows = XMLParseManager.Parse("Item").Elements().Count();
        HeroData[] heroes = [.. Enumerable.Range(0, 100).Select(i => Hero((heroRows - 1 - (i * 7 % heroRows)), HeroManager.MaxLv))];
        foreach ((int i, HeroData hero) in heroes.Index())
        {
            (hero.Point, hero.P_Ap, hero.P_Hp, hero.SpecialSkill, hero.SpecialSkill2) = (100, 1700, 1700, 1 + (i % 5), 1 + (i % 5));
            hero.Item = [Item(itemRows - (i % itemRows), 10, 120, 25), Item(1 + (i % itemRows), 10)];
        }

        UserData record = With(heroes).Carrying(Enumerable.Range(0, 100).Select(i => Item(itemRows - (i % itemRows), i % 11, 120, 25)));
        (record.Stage, record.Gold, record.Dia) = (MasterManager.StageLimit, MasterManager.MaxGold, 9_999_999);
        (record.HeroBag, record.ItemBagSpace, record.HeroCoin) = (100, 100, MasterManager.MaxHeroCoin);
        (record.Powder, record.TotalPowder, record.MineBuildLv) = (99_999_999, 999_999_999, 5);
        record.m_ItemBoxCount = record.m_ItemBox2Count = record.m_ItemBox3Count = record.m_ResetTicket = 999;
        foreach (int[] counts in (int[][])[record.ItemPiece, record.ItemPiece2, record.StoneType, record.WolrdStage, record.m_New4BossLv])
        {
            Array.Fill(counts, 9999);
        }

        Array.Fill(record.Relic_Ap, HeroManager.MaxRelicLv);
        Array.Fill(record.Relic_Hp, HeroManager.MaxRelicLv);
        return record;
    }
}
