/*
 * Creates the units of both sides and passes each one to Spawn, which adds it to its side's list.
 * Monsters and the ladder's teams go through Trained, which sets a level and the matching stat
 * points; the own deck and PvP teams are spawned with the data they bring. CreateHero also starts
 * the end check, which can wait for opponents because an empty side never counts as wiped. Team
 * units get their place in the line-up, and the others get -1.
 */
namespace FifteenBanners.Game.Battle;

// One creation routine for the own team, and one for each kind of opponent.
public sealed partial class HeroCreator
{
    private const int HundredthStageMonster = 30;
    private const int RareMonster = 31;
    private const int BigMonsterLevels = 20;
    private const int BigMonsterHpFactor = 6;
    private const int InfinityWave = 40;
    private const int WorldWave = 25;

    /// <summary>The row of the current or last boss, from 0.</summary>
    private int m_BossNumber;

    private static List<HeroData> EnemyRows => HeroManager.Instance.m_EnemyXmlList;

    private static int RareMonstersIn100000 => Playerdata.Record.VsLevel == 0 ? 5 : 10;

    /// <summary>Stands the selected deck on the field, and starts watching for the end of the battle.</summary>
    public void CreateHero()
    {
        SpawnTeam(MenuHero._instance.HeroTeam(), Group.MY);
        // Stops a routine left from an earlier battle; two running at once could both settle this
        // one.
        StopEndCheck();
        m_Timer = StartRoutine(C_Timer());
    }

    public void CreateMonster()
    {
        // Stops at 1 to leave the last place to CreateLastMonster: up to stage 10 that is 5
        // monsters here and 1 there.
        for (int left = CountEnemy(); left > 1; left--)
        {
            HeroData row = DrawStageMonster();
            bool rare = Chance.Range(0, 100_000) < RareMonstersIn100000;
            // The rare monster replaces the drawn row, so the stage's grade limit does not apply
            // to it, but it has the same level as the others.
            SpawnMonster(AtLevel(rare ? EnemyRows[RareMonster] : row, GetMonsetLv(), hard: false));
        }

        CreateLastMonster();
    }

    public void CreateInfinityMonster()
    {
        for (int i = 0; i < InfinityWave; i++)
        {
            SpawnMonster(AtLevel(Chance.Pick(HeroManager.Instance.m_INFEnemyXmlList), GetINFLv(), hard: true));
        }
    }

    /// <param name="type">The world, from 0.</param>
    public void CreatreWolrdMonster(int type)
    {
        for (int i = 0; i < WorldWave; i++)
        {
            HeroData row = EnemyRows[Chance.Pick(HeroManager.Instance.Get_WolrdMonster(type))];
            SpawnMonster(AtLevel(row, GetWolrdMonsterLv(type), hard: true));
        }
    }

    /// <param name="idx">The boss, from 1.</param>
    public void CreateBoss(int idx)
    {
        // Set before anything else, because the row, the factor and the object below depend on it,
        // and WinBoss reads it again after the fight.
        m_BossNumber = idx - 1;
        HeroData boss = HeroManager.NHeroData(HeroManager.Instance.m_BossXmlList[m_BossNumber]);
        float factor = HeroManager.BossApHpCalculate(m_BossNumber);
        boss.Ap *= factor;
        boss.Hp *= factor;
        Spawn(CharObjManager._instance.Get_BossObj(m_BossNumber), -1, boss, Group.BOSS);
    }

    /// <summary>The computer's team for this round of the PvC ladder.</summary>
    public void CreateEnemy()
    {
        PvCPopup ladder = PvCPopup._instance;
        // The level depends on the round as well, so the step in WinPvCRound changes the next
        // team. The whole team shares one level and one set of points, with P_Miss forced to 0.
        int level = PvCPopup.Get_PvCEnemyLv(ladder.m_PvCLv, Playerdata.Record.PvCStage);
        PvCStat points = PvCPopup.Get_PvCStat(level) with { P_Miss = 0 };
        foreach (int no in ladder.Get_PvCEnemy(ladder.m_PvCLv))
        {
            HeroData hero = Trained(HeroManager.Instance.m_HeroXmlList[no], level, points);
            Spawn(CharObjManager._instance.Get_HeroObj(no), -1, hero, Group.ENEMY);
        }
    }

    public void CreatPvPEnemy() => SpawnTeam(TopRanking._instance.m_PvPTeamDecList, Group.PVP);

    private static HeroData DrawStageMonster()
    {
        HeroData row;
        // Draws again until the grade fits. This ends only if the list holds a monster within the
        // limit, which up to stage 20 means one of grade 1 or lower.
        do
        {
            row = EnemyRows[Chance.Pick(HeroManager.Instance.m_List_Monster_Num)];
        }
        while (row.Grade > EnemyMaxGrade());
        return row;
    }

    private static HeroData AtLevel(HeroData row, int level, bool hard) => Trained(row, level, Get_MonsterStat(level, hard));

    private static HeroData Trained(HeroData row, int level, PvCStat points)
    {
        HeroData unit = HeroManager.NHeroData(row);
        unit.Lv = level;
        points.CopyTo(unit);
        return unit;
    }

    /// <summary>Every tenth stage ends with a big monster, and every hundredth with one of its own.</summary>
    private void CreateLastMonster()
    {
        int stage = Playerdata.Record.Stage;
        // Hundreds are tested first because they are multiples of ten too: stage 200 gives 2,
        // stage 210 gives 1 and stage 215 gives 0.
        int size = stage % 100 == 0 ? 2 : stage % 10 == 0 ? 1 : 0;
        HeroData monster = AtLevel(size == 2 ? EnemyRows[HundredthStageMonster] : DrawStageMonster(), GetMonsetLv(), hard: false);
        // Added after AtLevel, so the points still follow the plain level: at stage 210 the
        // monster shows 127 + 20 = 147 but has the points of level 127. The hundredth-stage
        // monster gets the extra health only.
        monster.Lv += size == 1 ? BigMonsterLevels : 0;
        monster.Hp *= size > 0 ? BigMonsterHpFactor : 1;
        SpawnMonster(monster, size);
    }

    private void SpawnMonster(HeroData monster, int size = 0) =>
        Spawn(CharObjManager._instance.Get_MonsterObj(monster.No), -1, monster, Group.MONSTER).SetScale(size);

    private void SpawnTeam(List<HeroData> team, Group group)
    {
        foreach ((int slot, HeroData hero) in team.Index())
        {
            Spawn(CharObjManager._instance.Get_HeroObj(hero.No), slot, hero, group);
        }
    }
}
