/*
 * Runs two routines while a battle is on: one sends the opponents in, the other asks BattleManager
 * twice a second to sort the damage and hand it back through PrintScore. BattleManager clears the
 * rows with ReSetScore before it calls SetPopup.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The board that ranks the team by damage dealt. While it is shown it also sends the opponents in.</summary>
[Template("Prefab/Popup/BattlePopup")]
public sealed partial class BattlePopup : Node
{
    private const int ShortView = 5;
    private const int LongView = 15;
    private const float RefreshSeconds = 0.5f;
    private const int Batch = 5;
    private const float BatchSeconds = 3;

    private int m_ViewCount = ShortView;
    private Routine? m_CEnemyStart;
    private Routine? m_Coroutine;

    public static string DamageString(float damage) => IsHuge(damage) ? $"{Abridged(damage)}..." : Grouped(damage);

    public void ReSetScore()
    {
        foreach (BattleCell row in m_Cell)
        {
            row.Reset();
        }
    }

    /// <summary>Starts the release of the opponents and the refresh of the rows.</summary>
    public void SetPopup()
    {
        // Ends a release left from an earlier battle, so that two never run side by side.
        m_CEnemyStart?.Stop();
        if (HeroCreator._instance.m_DJType is DJType.PvC or DJType.PvP)
        {
            BattleManager.StartAllEnemy();
        }
        else
        {
            m_CEnemyStart = StartRoutine(C_EnemyStart(HeroCreator._instance.m_EenemyOBJList));
        }

        StopTimer();
        m_Coroutine = StartRoutine(C_Timer());
    }

    public void StopTimer() => m_Coroutine?.Stop();

    /// <param name="ranking">The team's entries, the highest damage first.</param>
    public void PrintScore(List<BattleData> ranking, List<HeroData> team)
    {
        // Rows past the ranking keep what Reset gave them. An entry without damage may still have
        // idx 0 and so fetch the first hero, but Print uses the hero only when there is damage.
        for (int row = 0; row < Math.Min(ranking.Count, m_ViewCount); row++)
        {
            m_Cell[row].Print(ranking[row], team[ranking[row].idx]);
        }
    }

    public void Btn_Extension() => Set_Cell(m_ViewCount == ShortView ? LongView : ShortView);

    private static IEnumerator<Wait> C_EnemyStart(List<HeroCommon> opponents)
    {
        for (int next = 0; next < opponents.Count; next++)
        {
            opponents[next].StartHero();
            // Twelve opponents start as five at once, five after 3 seconds and two after 6.
            if ((next + 1) % Batch == 0)
            {
                yield return Wait.Seconds(BatchSeconds);
            }
        }
    }

    private static IEnumerator<Wait> C_Timer()
    {
        while (true)
        {
            // Unscaled, so a higher game speed does not make the sorting more frequent.
            yield return Wait.UnscaledSeconds(RefreshSeconds);
            BattleManager.Instance.StartSorting();
        }
    }
}
