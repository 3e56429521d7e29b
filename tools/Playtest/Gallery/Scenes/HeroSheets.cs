/*
 * Lays out each hero of the table in rows of fourteen, held at time 0 so that the pictures do not
 * depend on a clock.
 */
namespace FifteenBanners.Playtest;

/// <summary>The heroes, side by side.</summary>
public static class HeroSheets
{
    [GallerySheet("heroes")]
    public static Sheet Heroes()
    {
        var sheet = new Sheet(14, new Vector2(160, 184));
        foreach (HeroData hero in HeroManager.Instance.m_HeroXmlList)
        {
            sheet.AddStanding(GetString(hero.Name), new Doll(UnitCatalog.Hero(hero.No).Look.Load) { HeldAt = 0 });
        }

        return sheet;
    }
}
