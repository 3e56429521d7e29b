namespace FifteenBanners.Playtest;

/// <summary>The battle that speed is measured on: fifteen heroes against thirty monsters, too tough for anyone to fall.</summary>
public static class BenchBattle
{
    /// <summary>The game seconds after the join by which every monster has been released and has reached the fight.</summary>
    public const double WarmUpSeconds = 40;

    private const int TeamSize = 15;
    private const int Level = 600;
    private const int Stage = 1001;
    private const float Toughness = 1e6f;

    /// <summary>Whether all forty-five are still fighting.</summary>
    public static bool IsFull =>
        HeroCreator._instance is { m_MyHeroOBJList.Count: >= TeamSize } sides
        && !sides.m_MyHeroOBJList.Take(TeamSize).Concat(sides.m_EenemyOBJList).Any(unit => unit.m_DieFlag);

    /// <summary>The record to boot from. Its team is spread evenly over the roster, less the kind that bleeds itself to death.</summary>
    public static UserData Record()
    {
        int[] rows =
        [
            .. from row in XMLParseManager.Parse("Hero").Elements()
               where UnitCatalog.Heroes[(string)row.Element("path")!].Kind != nameof(Darius)
               select (int)row.Element("no")!,
        ];
        return Records.With([.. Enumerable.Range(0, TeamSize).Select(slot => Records.Hero(rows[slot * rows.Length / TeamSize], Level))])
            .And(record => record.Stage = Stage);
    }

    /// <summary>Joins the battle from the home screen.</summary>
    public static void Join()
    {
        // Some skills strike with a share of the hero's own hit points, so the monsters must be tougher again.
        HeroManager.Get_HeroStore().ForEach(hero => hero.Hp *= Toughness);
        HeroManager.Instance.m_EnemyXmlList.ForEach(monster => monster.Hp *= Toughness * Toughness);
        TabManager._instance.Btn_Stage();
    }
}
