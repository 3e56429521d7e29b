namespace FifteenBanners.Game.Units;

/// <summary>Mage whose skill raises skeletons with a share of its own power and health.</summary>
public sealed class Necromancer : HeroCommon
{
    private const int MeleeSkeleton = 0;
    private const int RangedSkeleton = 32;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.45f);
        Sounds.PlaySound_Arrow(4);
        foreach (int place in LivingPlaces(m_AttackMultiplex))
        {
            Shoot(Effects.CallNecroBall(Muzzle), place, HitnormalAttack);
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        for (int raised = 0; raised < m_SkillMultiplex && !m_DieFlag; raised++)
        {
            Make_Bone();
        }
    }

    private void Make_Bone()
    {
        int row = m_Hero.P_Ap > m_Hero.P_Hp ? RangedSkeleton : MeleeSkeleton;
        HeroData data = HeroManager.NHeroData(HeroManager.Instance.m_EnemyXmlList[row]);
        (data.Lv, data.Type) = (m_Hero.Lv, m_Hero.Type);
        (data.SpecialSkill, data.SpecialSkill2) = (m_Hero.SpecialSkill, m_Hero.SpecialSkill2);

        MonsterCommon bone = HeroCreator._instance.Spawn(CharObjManager._instance.Get_BoneObj(row), m_MyHeroListIdx, data, m_Group);
        Set_BoneData(data);
        bone.Set_Power_HP(m_Power, m_Hp);
        bone.Ani_Reborn();
        Vector2 spot = BonePos();
        bone.StandAt(spot.X, spot.Y);
    }

    /// <summary>A spot beside the caster and a little nearer to the viewer.</summary>
    private Vector2 BonePos() => new(LocalPosition.X + Chance.Range(-0.1f, 0.1f), Lane - Chance.Range(0.05f, 0.15f));

    /// <summary>Replaces the battle values that the set-up has worked out with the caster's own.</summary>
    private void Set_BoneData(HeroData data)
    {
        data.TempArmor = m_Hero.TempArmor;
        data.TempMiss = m_Hero.TempMiss;
        data.TempResist = m_Hero.TempResist;
        data.TempVoid = m_Hero.TempVoid;
        data.TempCriRate = m_Hero.TempCriRate;
        data.TempCriAp = m_Hero.TempCriAp;
        data.TempStun = m_Hero.TempStun;
    }
}
