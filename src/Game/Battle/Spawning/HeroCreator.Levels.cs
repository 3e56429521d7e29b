/*
 * Turns the stage counters in the player's record into a monster count, a grade limit, levels and
 * stat points. Nothing is stored, so each call uses the record as it stands. The creation routines
 * take a level here first, then pass it to Get_MonsterStat for the points.
 */
namespace FifteenBanners.Game.Battle;

// How many monsters a stage sends, and how strong they are. All divisions are of whole numbers.
public sealed partial class HeroCreator
{
    public static int CountEnemy() =>
        Playerdata.Record.Stage switch { <= 10 => 6, <= 30 => 10, <= 50 => 15, <= 100 => 20, <= 150 => 25, _ => 30 };

    public static int EnemyMaxGrade() => Playerdata.Record.Stage switch { <= 20 => 1, <= 100 => 3, <= 300 => 4, <= 1000 => 5, _ => 8 };

    public static int GetMonsetLv()
    {
        // Each full 2000 stages counts as 200 more: stage 1999 gives 199 + 999 + 1 = 1199, but
        // stage 2000 counts as 2200 and gives 220 + 1100 + 1 = 1321.
        int stage = Playerdata.Record.Stage + (Playerdata.Record.Stage / 2000 * 200);
        return (stage / 10) + (stage / 2) + 1;
    }

    public static int GetINFLv() => (int)Round(GetMonsetLv() * 0.7f);

    /// <param name="type">The world, from 0.</param>
    public static int GetWolrdMonsterLv(int type)
    {
        int stage = Playerdata.Record.WolrdStage[type];
        // Each full hundred adds a jump of 800: stage 99 gives 1090, stage 100 gives 1900.
        return (stage / 100 * 800) + (stage * 10) + 100;
    }

    /// <param name="hard">For the infinity and world waves.</param>
    public static PvCStat Get_MonsterStat(int lv, bool hard)
    {
        if (lv <= 100)
        {
            return default;
        }

        (int attack, int health) = Playerdata.Record.Stage switch
        {
            _ when hard => (lv / 15, lv / 5),
            <= 200_000 => (lv / 10, lv / 10),
            <= 400_000 => (lv / 9, lv / 8),
            _ => (lv / 65, lv),
        };
        // The three limits are all reached at level 2500; the points not named here stay 0.
        return new PvCStat
        {
            P_Ap = attack,
            P_Hp = health,
            P_Void = Math.Min(lv / 100, 25),
            P_Armor = Math.Min(lv / 50, 50),
            P_Resist = Math.Min(lv / 500, 5),
        };
    }
}
