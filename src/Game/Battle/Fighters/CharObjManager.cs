namespace FifteenBanners.Game.Battle;

/// <summary>The pools of units and HP bars. What it hands out is active, and goes back by being deactivated.</summary>
public sealed class CharObjManager : SingleNode<CharObjManager>
{
    private const string GreenBar = "Prefab/Obj/Hpbar";
    private const string RedBar = "Prefab/Obj/RedHpBar";

    private readonly List<Pool<HeroCommon>> m_HeroList;
    private readonly List<Pool<HeroCommon>> m_MonsterList;
    private readonly List<Pool<HeroCommon>> m_BossList;

    // A fallen monster stays in its side's list, so a skeleton must never be raised from the same pool.
    private readonly List<Pool<MonsterCommon>> _bones;
    private readonly Pool<HpBar> m_GreenHpBarList;
    private readonly Pool<HpBar> m_RedHpBarList;

    public CharObjManager()
    {
        HeroManager tables = HeroManager.Instance;
        m_HeroList = tables.m_HeroXmlList.ConvertAll(HeroPool);
        m_MonsterList = tables.m_EnemyXmlList.ConvertAll(MonsterPool<HeroCommon>);
        _bones = tables.m_EnemyXmlList.ConvertAll(MonsterPool<MonsterCommon>);
        m_BossList = tables.m_BossXmlList.ConvertAll(BossPool);

        Templates.Register(GreenBar, () => new HpBar(Color.Rgb(0x7be35a)));
        Templates.Register(RedBar, () => new HpBar(Color.Rgb(0xff5a4f)));
        m_GreenHpBarList = new Pool<HpBar>(GreenBar, EffectManager._instance.m_ObjPool_uiroot);
        m_RedHpBarList = new Pool<HpBar>(RedBar, EffectManager._instance.m_ObjPool_uiroot);
    }

    public HeroCommon Get_HeroObj(int heroNo) => m_HeroList[heroNo].Take();

    public HeroCommon Get_MonsterObj(int monsterNo) => m_MonsterList[monsterNo].Take();

    /// <param name="no">The boss's row, from 0.</param>
    public HeroCommon Get_BossObj(int no) => m_BossList[no].Take();

    /// <summary>A monster to be raised as a skeleton.</summary>
    public MonsterCommon Get_BoneObj(int monsterNo) => _bones[monsterNo].Take(static bone => bone.IsForgotten);

    public HpBar Get_HpBar() => m_GreenHpBarList.Take();

    public HpBar Get_RedHpBar() => m_RedHpBarList.Take();

    private Pool<HeroCommon> HeroPool(HeroData row) => PoolOf<HeroCommon>($"Prefab/Char/{row.Path}", UnitCatalog.Hero, row);

    private Pool<HeroCommon> BossPool(HeroData row) => PoolOf<HeroCommon>($"Prefab/Boss/Boss{row.No + 1}", UnitCatalog.Boss, row);

    private Pool<T> MonsterPool<T>(HeroData row)
        where T : HeroCommon => PoolOf<T>($"Prefab/Monster/{row.Path}", UnitCatalog.Monster, row);

    private Pool<T> PoolOf<T>(string path, Func<int, UnitDefinition> definitionOf, HeroData row)
        where T : HeroCommon
    {
        Templates.Register(path, () => UnitKinds.Create(definitionOf(row.No)));
        return new Pool<T>(path, this);
    }
}
