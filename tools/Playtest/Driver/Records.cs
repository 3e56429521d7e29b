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
