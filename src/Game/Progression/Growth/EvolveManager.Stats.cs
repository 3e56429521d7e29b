/*
 * Spends, caps and refunds stat points. A stat button goes through SelectStat, which stores in
 * m_Callback how points are added to that stat; Spend then takes points from the hero and runs it.
 * OpenStats and ResetPoints both end by selecting attack, so that a stat is chosen before the
 * player spends.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class EvolveManager
{
    /// <summary>The most points that a stat takes.</summary>
    private const int ArmorCap = 50;
    private const int MissCap = 10;
    private const int ResistCap = 20;
    private const int VoidCap = 80;
    private const int CriRateCap = 100;

    /// <summary>Adds points to the selected stat.</summary>
    private Action<int>? m_Callback;

    /// <summary>
    /// The first argument is the icon's place on the page. The lambda reads m_herodata when points
    /// are spent, not when the stat is picked.
    /// </summary>
    public void Btn_Ap() => SelectStat(0, RowText("str_point_ap", HeroManager.PositionPoint_AP), n => m_herodata.P_Ap += n);

    public void Btn_Void() => SelectStat(1, GetString("str_point_void"), n => AddCapped(ref m_herodata.P_Void, n, VoidCap));

    public void Btn_CriRate() =>
        SelectStat(2, GetString("str_point_crirate"), n => AddCapped(ref m_herodata.P_CriRate, n, CriRateCap));

    public void Btn_CriAp() => SelectStat(3, GetString("str_point_criap"), n => m_herodata.P_CriAp += n);

    public void Btn_Hp() => SelectStat(4, RowText("str_point_hp", HeroManager.PositionPoint_HP), n => m_herodata.P_Hp += n);

    public void Btn_Armor() => SelectStat(5, GetString("str_point_armor"), n => AddCapped(ref m_herodata.P_Armor, n, ArmorCap));

    public void Btn_Resist() => SelectStat(6, GetString("str_point_resist"), n => AddCapped(ref m_herodata.P_Resist, n, ResistCap));

    public void Btn_Miss() => SelectStat(7, GetString("str_point_miss"), n => AddCapped(ref m_herodata.P_Miss, n, MissCap));

    public void Btn_LvUp() => Spend(1);

    public void Btn_10LvUp() => Spend(10);

    public void Btn_ResetPoint() => Hub.Ask(GetString("str_point_reset"), yes: ResetPoints);

    public void Btn_StatTip() => Hub.Teach(GetString("str_stat_tip"));

    private void OpenStats()
    {
        // Comes before the page is printed, so that the labels show the corrected numbers. With 95
        // points in P_Void, 15 go back to Point and 80 remain.
        Exception_VoidPoint(m_herodata);
        PrintStatPage();
        Btn_Ap();
    }

    /// <summary>Gives back the penetration points that an older record holds beyond the cap.</summary>
    private static void Exception_VoidPoint(HeroData data)
    {
        if (data.P_Void > VoidCap)
        {
            data.Point += data.P_Void - VoidCap;
            data.P_Void = VoidCap;
            Hub.Tell(GetString("str_void_refund"));
        }
    }

    /// <summary>
    /// The hero's Position decides the row, whose two percentages fill the text.
    /// </summary>
    private string RowText(string key, Func<int, int[]> percentsInRow)
    {
        int[] percents = percentsInRow(m_herodata.Position);
        return GetString(key, percents[0], percents[1]);
    }

    private void SelectStat(int icon, string explanation, Action<int> addPoints)
    {
        m_SkillComment.Text = explanation;
        m_StatManager.Set_Light(icon);
        m_Callback = addPoints;
    }

    private void Spend(int points)
    {
        // All or nothing: ten points asked of a hero with seven spend none.
        if (m_herodata.Point < points)
        {
            Hub.Tell(GetString("str_no_point"));
            return;
        }

        // The full price is taken first, because AddCapped may hand part of it back.
        m_herodata.Point -= points;
        m_Callback?.Invoke(points);
        PrintStatPage();
    }

    private void AddCapped(ref int spent, int points, int cap)
    {
        spent += points;
        if (spent > cap)
        {
            // Armor at 45 with 10 more makes 55: 5 points return to the hero and the stat stops at
            // 50, so the net cost is 5.
            m_herodata.Point += spent - cap;
            spent = cap;
            Hub.Tell(GetString("str_lv_limit"));
        }
    }

    private void ResetPoints()
    {
        if (Playerdata.Record.m_ResetTicket <= 0)
        {
            Hub.Tell(GetString("str_no_ticket"));
            return;
        }

        Shop._instance.Set_ResetTicket(-1);
        HeroData hero = m_herodata;
        // Summed before the fields are cleared below, or the refund would be 0.
        hero.Point += SpentPoints().Sum() + hero.P_Blow + hero.P_Stun;
        hero.P_Ap = hero.P_Hp = hero.P_Armor = hero.P_Miss = hero.P_Resist = hero.P_Void = hero.P_CriRate = hero.P_CriAp = 0;
        hero.P_Blow = hero.P_Stun = 0;
        PrintStatPage();
        Btn_Ap();
        Playerdata.Instance.SaveUserData();
    }
}
