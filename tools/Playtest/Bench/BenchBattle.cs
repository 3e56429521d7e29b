namespace FifteenBanners.Playtest;

/// <summary>The battle that speed is measured on: fifteen heroes against thirty monsters, too tough for anyone to fall.</summary>
public static class BenchBattle
{
    /// <summary>The game seconds after the join by which every monster has been released and has reached the fight.</summary>
    public const double WarmUpSeconds = 40;

    private const int TeamSize = 15;
    private const int Stage = 1001;
    private const float Toughness = 1e6f;

    /// <summary>The record to boot from. Its team is spread evenly over the roster.</summary>
    public static UserData Record(int level = 600)
    {
        int rows = XMLParseManager.Parse("Hero").Elements().Count();
        return Records.With([.. Enumerable.Range(0, TeamSize).Select(slot => Records.Hero(slot * rows / TeamSize, level))])
            .And(record => record.Stage = Stage);
    }

    /// <summary>Joins the battle from the home screen.</summary>
    public static void Join()
    {
        foreach (HeroData unit in HeroManager.Get_HeroStore().Concat(HeroManager.Instance.m_EnemyXmlList))
        {
            unit.Hp *= Toughness;
        }

        TabManager._instance.Btn_Stage();
    }
}
