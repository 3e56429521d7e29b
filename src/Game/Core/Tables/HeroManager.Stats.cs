namespace FifteenBanners.Game.Core;

// All of this is 32-bit arithmetic in the order written: saved levels and prices depend on it to the last digit.
public sealed partial class HeroManager
{
    public const int MaxLv = 35_000;
    public const int MaxRelicLv = 200;

    private const float ElementBonus = 1.3f;
    private const float MaxArmor = 80;
    private const float MaxMiss = 50;
    private const float MaxResist = 80;
    private const float BossResist = 95;
    private const float MaxVoid = 80;

    private static DJType Mode => HeroCreator._instance.m_DJType;

    /// <param name="data">The opponent's stage and relics, for a unit of the PvP side.</param>
    public static float InitAP(HeroData hero, PvPEnemyData? data = null)
    {
        float points = IsPlayerHero(hero) ? StatAp_of_Position(hero, data) : hero.P_Ap * 0.02f;
        float attack = Grow(hero, hero.Ap, points, ItemManager.TypeAP(hero), hardBonus: 0.2f, data);
        if (Mode == DJType.PvP)
        {
            attack = Round(attack * 0.25f);
        }

        return attack < 0 ? 1 : attack;
    }

    /// <inheritdoc cref="InitAP"/>
    public static float InitHP(HeroData hero, PvPEnemyData? data = null)
    {
        float points = IsPlayerHero(hero) ? StatHp_of_Position(hero, data) : hero.P_Hp * 0.02f;
        float hitPoints = Grow(hero, hero.Hp, points, ItemManager.TypeHP(hero), hardBonus: 0.5f, data);
        return hitPoints < 0 ? 1 : hitPoints;
    }

    /// <summary>The share by which stat points and relics raise attack.</summary>
    public static float StatAp_of_Position(HeroData hero, PvPEnemyData? data) => hero.Position switch
    {
        1 => WeighPoints(hero, data, perHpPoint: 0.01f, perApPoint: 0.02f),
        2 => WeighPoints(hero, data, perHpPoint: 0.02f, perApPoint: 0.03f),
        3 => WeighPoints(hero, data, perHpPoint: 0.01f, perApPoint: 0.03f),
        _ => 0,
    };

    public static float StatHp_of_Position(HeroData hero, PvPEnemyData? data) =>
        hero.Position is >= 1 and <= 3 ? WeighPoints(hero, data, perHpPoint: 0.02f, perApPoint: 0.01f) : 0;

    /// <summary>What one attack point gives in a row, in percent: attack, then hit points.</summary>
    public static int[] PositionPoint_AP(int position) => position switch { 1 => [2, 1], 2 or 3 => [3, 1], _ => [0, 0] };

    /// <summary>What one hit-point point gives in a row, in percent: hit points, then attack.</summary>
    public static int[] PositionPoint_HP(int position) => position switch { 1 or 3 => [2, 1], 2 => [2, 2], _ => [0, 0] };

    /// <summary>The player's "ap" or "hp" relic level of an element from 1 to 5. One over the cap is lowered to it.</summary>
    public static int GetRelicLv(string Ap_Hp, int type)
    {
        int[] levels = Ap_Hp == "ap" ? Playerdata.Record.Relic_Ap : Playerdata.Record.Relic_Hp;
        return levels[type - 1] = Math.Min(levels[type - 1], MaxRelicLv);
    }

    public static float Get_StageBonus(PvPEnemyData? data = null) => (data?.PvPStage ?? Playerdata.Record.Stage) * 0.00002f;

    /// <summary>What the hard difficulty adds to a value.</summary>
    public static float VsM_Level(float origin, float plus) => Playerdata.Record.VsLevel == 1 ? Round(origin * plus) : 0;

    /// <summary>A table value at a level, as the book shows it.</summary>
    public static float ApHpCalculate(float value, int lv) => Round(AtLevel(value, lv, perTenLevels: 0.1f));

    /// <summary>The factor by which its level raises a boss's attack and hit points.</summary>
    public static float BossApHpCalculate(int bossnumber) => (BossPopup.Get_BossLv(bossnumber) * 0.1f) + 1;

    public static float InitArmor(HeroData hero) =>
        hero.TempArmor = Min(hero.Armor + ItemManager.TypeArmor(hero) + hero.P_Armor, MaxArmor);

    public static float InitMiss(HeroData hero) => hero.TempMiss = Min(hero.Miss + ItemManager.TypeMiss(hero) + hero.P_Miss, MaxMiss);

    public static float InitResist(HeroData hero) =>
        hero.TempResist = hero.HGroup == Group.BOSS
            ? BossResist
            : Min(hero.Resist + ItemManager.TypeResist(hero) + (4 * hero.P_Resist), MaxResist);

    public static float InitVoid(HeroData hero) => hero.TempVoid = Min(hero.Void + ItemManager.TypeVoid(hero) + hero.P_Void, MaxVoid);

    public static float InitCriRate(HeroData hero) => hero.TempCriRate = (hero.P_CriRate * 0.5f) + 1 + ItemManager.TypeCriRate(hero);

    public static float InitCriAP(HeroData hero) => hero.TempCriAp = (hero.P_CriAp * 0.07f) + 1.2f + ItemManager.TypeCriAp(hero);

    public static float InitStun(HeroData hero) => hero.TempStun = ItemManager.TypeStun(hero);

    public static float InitRange(float originRange, int idx) => (idx * 0.1f) + originRange;

    /// <summary>A hit's damage against a unit of element <paramref name="mytype"/>.</summary>
    public static float TypeApply(AttackInfo info, int mytype) =>
        (info.Type, mytype) is (2, 1) or (3, 2) or (1, 3) or (5, 4) or (4, 5) ? Round(info.Damage * ElementBonus) : info.Damage;

    /// <summary>The gold price of the hero's next level.</summary>
    public static float GoldPrice(HeroData hero)
    {
        long level = hero.Lv;
        float basePrice = hero.Price + (10 * level * (level - 1));
        return level switch
        {
            <= 4000 => basePrice,
            <= 7000 => ((float)(level * (level - 3999)) * 20) + basePrice,
            _ => ((float)(level * (level - 6500)) * 5000) + basePrice,
        };
    }

    /// <summary>The tier, from 0 to 3, of the first special skill at a level.</summary>
    public static int SpSkill_Lv(int herolv) => herolv switch { < 1500 => 0, < 2500 => 1, < 3500 => 2, _ => 3 };

    public static int SpSkill2_Lv(int herolv) => herolv switch { < 5000 => 0, < 6000 => 1, < 7000 => 2, _ => 3 };

    private static bool IsPlayerHero(HeroData hero) => hero.HGroup is Group.MY or Group.PVP;

    private static float AtLevel(float value, int level, float perTenLevels) =>
        Round(value * (((level - 1) * 0.1f) + 1)) + (level / 10 * value * perTenLevels);

    private static float Grow(HeroData hero, float tableValue, float pointShare, float itemShare, float hardBonus, PvPEnemyData? data)
    {
        float value = AtLevel(tableValue, hero.Lv, IsPlayerHero(hero) && hero.Lv > 7000 ? 0.3f : 0.1f);
        value += value * pointShare;
        value = Round(value + (value * itemShare));
        if (IsPlayerHero(hero) && hero.Lv > 4000)
        {
            return value + Round(value * Get_StageBonus(data));
        }

        return hero.HGroup == Group.MONSTER && Mode == DJType.Feed ? value + VsM_Level(value, hardBonus) : value;
    }

    private static float WeighPoints(HeroData hero, PvPEnemyData? data, float perHpPoint, float perApPoint)
    {
        int apLevel = hero.P_Ap;
        int hpLevel = hero.P_Hp;
        if (hero.Type is >= 1 and <= 5)
        {
            apLevel += data?.RelicAp[hero.Type - 1] ?? GetRelicLv("ap", hero.Type);
            hpLevel += data?.RelicHp[hero.Type - 1] ?? GetRelicLv("hp", hero.Type);
        }

        return (hpLevel * perHpPoint) + (apLevel * perApPoint);
    }
}
