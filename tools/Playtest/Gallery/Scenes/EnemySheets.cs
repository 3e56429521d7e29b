namespace FifteenBanners.Playtest;

/// <summary>Every monster and boss, at the size it has in battle.</summary>
internal static class EnemySheets
{
    [GallerySheet("monsters")]
    public static Sheet Monsters()
    {
        var sheet = new Sheet(10, new Vector2(160));
        foreach (HeroData monster in HeroManager.Instance.m_EnemyXmlList.OrderBy(row => row.Type).ThenBy(row => row.Grade))
        {
            sheet.AddStanding(GetString(monster.Name), new Doll(UnitCatalog.Monster(monster.No).Look.Load) { HeldAt = 0 });
        }

        return sheet;
    }

    [GallerySheet("bosses")]
    public static Sheet Bosses()
    {
        var sheet = new Sheet(4, new Vector2(400));
        foreach (HeroData boss in HeroManager.Instance.m_BossXmlList)
        {
            // A boss stands behind its origin, so a doll would be off centre.
            sheet.Add(GetString(boss.Name), new Sprite { Figure = UnitCatalog.Boss(boss.No).Look.Load() });
        }

        return sheet;
    }
}
