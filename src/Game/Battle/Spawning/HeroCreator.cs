namespace FifteenBanners.Game.Battle;

/// <summary>Puts both sides of a battle on the field, and notices when it is over.</summary>
public sealed partial class HeroCreator : SingleNode<HeroCreator>
{
    /// <summary>The own side, in deck order, then what it has summoned. The fallen stay in it.</summary>
    public readonly List<HeroCommon> m_MyHeroOBJList = [];

    public readonly List<HeroCommon> m_EenemyOBJList = [];

    public readonly Pool<BossHpBar> BossHpbar = new("Prefab/Obj/BossHPbar", Hub.m_Panel_TopUI);

    public DJType m_DJType { get; private set; } = DJType.Home;

    public void Set_DJ(DJType state) => m_DJType = state;

    public List<HeroCommon> Get_Target(Group group) => group == Group.MY ? m_EenemyOBJList : m_MyHeroOBJList;

    public List<HeroCommon> Get_SameGroup(Group group) => group == Group.MY ? m_MyHeroOBJList : m_EenemyOBJList;

    /// <summary>Puts a unit under its side's holder, sets it up, turns it to its opponents and adds it to its side's list.</summary>
    /// <param name="idx">The place in the line-up, or -1.</param>
    public T Spawn<T>(T unit, int idx, HeroData record, Group group)
        where T : HeroCommon
    {
        HolderOf(group).Add(unit);
        unit.LocalPosition = Vector3.Zero;
        unit.Set_Data(idx, record, group);
        unit.Set_Rotation_Myteam(group == Group.MY);
        Get_SameGroup(group).Add(unit);
        return unit;
    }

    /// <summary>Clears the field of units, and of all that they have fired.</summary>
    public void AllRemoveHero()
    {
        // By holder rather than by list: a crumbling skeleton has already left its list.
        foreach (HeroCommon unit in HolderOf(Group.MY).Children.Concat(HolderOf(Group.MONSTER).Children).OfType<HeroCommon>())
        {
            unit.RemoveHpBar();
            unit.Active = false;
        }

        m_MyHeroOBJList.Clear();
        m_EenemyOBJList.Clear();
        EffectManager._instance.ReturnAll();
    }

    private static Node HolderOf(Group group) =>
        group == Group.MY ? Hub.m_MyTeam : Hub.m_Enemy;
}
