namespace FifteenBanners.Game.Core;

public sealed partial class ItemManager
{
    public static float TypeAP(HeroData hero) => TypeCheck(hero, ItemStat.Attack) * 0.01f;

    public static float TypeHP(HeroData hero) => TypeCheck(hero, ItemStat.HitPoints) * 0.01f;

    public static float TypeArmor(HeroData hero) => TypeCheck(hero, ItemStat.Armor);

    public static float TypeVoid(HeroData hero) => TypeCheck(hero, ItemStat.Penetration);

    public static float TypeMiss(HeroData hero) => TypeCheck(hero, ItemStat.Dodge);

    public static float TypeCriRate(HeroData hero) => TypeCheck(hero, ItemStat.CriticalChance);

    public static float TypeCriAp(HeroData hero) => TypeCheck(hero, ItemStat.CriticalMultiplier) * 0.01f;

    public static float TypeResist(HeroData hero) => TypeCheck(hero, ItemStat.Resistance);

    public static float TypeStun(HeroData hero) => TypeCheck(hero, ItemStat.StunChance);

    /// <summary>The sum of one stat over the hero's two items.</summary>
    public static float TypeCheck(HeroData hero, ItemStat num)
    {
        float sum = 0;
        foreach (ItemData item in hero.Item)
        {
            for (int i = 0; i < item.Type.Length; i++)
            {
                if (item.Type[i] == (int)num)
                {
                    sum += ItemValue2(item.Lv, item.TrueValue[i]);
                }
            }
        }

        return sum;
    }

    /// <summary>How far a rolled value may lie from its table value, either way.</summary>
    public static float Spread(int value) => Round(value * 0.2f);

    /// <summary>A rolled value at an upgrade level.</summary>
    public static float ItemValue2(int lv, float truevalue) => truevalue + ItemValue(lv, truevalue);

    /// <summary>What the upgrades alone add to a rolled value.</summary>
    public static float ItemValue(int lv, float truevalue) => Max(truevalue * 0.05f, 0.5f) * lv;

    public static string Print_ItemLv(int lv) => lv == 0 ? "" : $"+{lv}";

    public static string ItemLvAbiltyValue(int lv, float value) => lv == 0 ? "" : $"[11ff11]+{PrintFloat(ItemValue(lv, value))}%";

    /// <summary>One of an item's two stats, with what its upgrades add; empty where it has no such stat.</summary>
    public static string StatLine(ItemData item, int i) =>
        i < item.Value.Length
            ? $"{GetString(item.Comment[i])}{item.TrueValue[i]}% {ItemLvAbiltyValue(item.Lv, item.TrueValue[i])}"
            : "";

    public static Color GradeColor(int grade) => grade switch
    {
        1 => new Color(100, 255, 60),
        2 => new Color(64, 128, 255),
        3 => new Color(200, 10, 255),
        4 => new Color(255, 30, 30),
        5 => new Color(255, 170, 5),
        6 => new Color(0, 255, 255),
        _ => Color.Clear,
    };
}
