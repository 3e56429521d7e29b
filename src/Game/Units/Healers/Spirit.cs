namespace FifteenBanners.Game.Units;

/// <summary>Thrower of spirit balls. Its skill is a ball that splashes and may soak or, for the green line, a heal.</summary>
public sealed class Spirit : Healer
{
    private const int HealedAllies = 5;
    private const int SplashHits = 3;

    private bool Heals => CharType is 4 or 5;

    private bool Soaks => CharType > 5;

    /// <summary>The looks of the normal ball and of the skill ball, for <see cref="SpritBall.Set_Sprite"/>.</summary>
    private (int Normal, int Skill) Balls => CharType switch
    {
        1 => (4, 7),
        2 or 3 => (1, 5),
        4 or 5 => (2, 0),
        _ => (3, 6),
    };

    protected override void Set_SKillPower() => SetSkillPowerByCharType(7, 10, 13, 5, 7, 8, 10);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.3f);
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(Ball(Balls.Normal), place, HitnormalAttack);
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        if (Heals)
        {
            TeamCrue();
            Sounds.PlaySound_Magic(18);
            yield break;
        }

        foreach (int place in LivingPlaces(m_SkillMultiplex))
        {
            Shoot(Ball(Balls.Skill), place, Splash, SplashHits);
        }
    }

    private SpritBall Ball(int look)
    {
        SpritBall ball = Effects.CallSpritBall(Muzzle, m_Group);
        ball.Set_Sprite(look);
        return ball;
    }

    private void Splash(HeroCommon reached)
    {
        SkillAttack(reached);
        if (Soaks)
        {
            reached.Wet();
        }
    }

    private void TeamCrue() => CureWeakest(HealedAllies, WithSkillBonus(m_SkillPower), skipEmptyBars: true);
}
