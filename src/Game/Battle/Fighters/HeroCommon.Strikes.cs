namespace FifteenBanners.Game.Battle;

// The pieces that the unit kinds put their attacks and skills together from.
public partial class HeroCommon
{
    private const float StraightShotSpeed = 2;

    /// <summary>The living targets, nearest first, up to a limit (0 for all). The loop may wait between them.</summary>
    protected TargetWalk LivingTargets(int limit) => new(m_Target, LivingPlaces(limit));

    protected TargetWalk FarthestTargets(int limit) => new(m_Target, new PlaceWalk(m_Target, limit, backwards: true));

    /// <summary>The same walk by places in the list. After a wait, a place holds only while <see cref="HasTarget"/>.</summary>
    protected PlaceWalk LivingPlaces(int limit) => new(m_Target, limit, backwards: false);

    protected bool HasTarget(int place) => place < m_Target.Count;

    /// <summary>The entry for this unit's variant in a table that begins at variant 1; null where it has none.</summary>
    protected float? ByCharType(params ReadOnlySpan<float> values) =>
        CharType >= 1 && CharType <= values.Length ? values[CharType - 1] : null;

    /// <summary>Sets the skill power to the power times the variant's factor. A variant beyond the table keeps what it has.</summary>
    protected void SetSkillPowerByCharType(params ReadOnlySpan<float> factors) =>
        m_SkillPower = ByCharType(factors) is { } factor ? Round(m_Power * factor) : m_SkillPower;

    protected float Critical(float amount) => SkillManager.Critical(amount, m_Hero.TempCriRate, m_Hero.TempCriAp);

    /// <summary>The damage of a normal attack: the critical roll, then what the special skills add.</summary>
    protected float RollAttack(float bonus = 0) => WithSpecialSkills(Critical(m_Power + bonus));

    protected float WithSpecialSkills(float damage) => damage + SpSkill1(damage) + SpSkill3();

    /// <summary>The damage of one skill hit: the critical roll, then what the special skill adds.</summary>
    protected float RollSkill(float power) => WithSkillBonus(Critical(power));

    protected float WithSkillBonus(float amount) => amount + SpSkill5(amount);

    /// <summary>A normal strike with damage that has been rolled.</summary>
    protected void Strike(HeroCommon target, float damage)
    {
        SpSkill4(damage);
        Deliver(target, damage);
    }

    /// <summary>The plain normal attack: one roll, and a strike with it on each target.</summary>
    protected void StrikeTargets(float bonus = 0) => StrikeTargetsFor(RollAttack(bonus));

    protected void StrikeTargetsFor(float damage)
    {
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
        }
    }

    /// <summary>A normal attack with a roll of its own for each target.</summary>
    protected void StrikeTargetsApart(float bonus = 0)
    {
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, RollAttack(bonus));
        }
    }

    protected void SkillStrike(HeroCommon target) => Deliver(target, RollSkill(m_SkillPower));

    /// <summary>The plain skill: a skill strike on each target.</summary>
    protected void SkillStrikeTargets()
    {
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
        }
    }

    /// <summary>Hits a target with exactly this damage, and credits what it took to the damage board.</summary>
    protected void Deliver(HeroCommon target, float damage) => SendDamage(target.Hit(SetAttackInfo(damage, m_Hero)));

    /// <summary>Sends a projectile at a place of <see cref="m_Target"/>.</summary>
    /// <param name="hitCount">Above 1 the projectile splashes.</param>
    protected void Shoot(Goksa shot, int place, Action<HeroCommon> onArrival, int hitCount = 1) =>
        shot.Set_Target(m_Target, place, hitCount, onArrival);

    protected void Shoot(Jiksa shot, int place, Action<HeroCommon> onArrival) =>
        shot.Set_Target(m_Target, place, 1, onArrival, StraightShotSpeed);

    /// <summary>The arrival of a normal shot, which is rolled only now.</summary>
    protected virtual void HitnormalAttack(HeroCommon reached)
    {
        if (reached.Active)
        {
            Strike(reached, RollAttack());
        }
    }

    /// <summary>The arrival of a skill's shot.</summary>
    protected void SkillAttack(HeroCommon reached)
    {
        if (reached.Active)
        {
            SkillStrike(reached);
        }
    }

    protected static AttackInfo SetAttackInfo(float damage, HeroData hero) => new(damage, hero.TempVoid, hero.TempStun, hero.Type);

    protected void SendDamage(float damage)
    {
        if (m_Group == Group.MY && m_MyHeroListIdx != -1)
        {
            BattleManager.Instance.PlusDamage(m_MyHeroListIdx, damage);
        }
    }
}
