/*
 * Drains the tap gauge during a visit and turns its level into a bonus. C_GaugePower lowers
 * m_GaugePower each frame and hands the result to Fever, which picks the colour and the bonus. The
 * bonus depends on the pickaxe in the record and is kept in m_FeverPoint and m_FeverBonusRate.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class MineManager
{
    private const float GaugePerTap = 0.015f;
    /// <summary>
    /// Falling from a gauge of 1 to the 0.8 threshold takes 2 seconds.
    /// </summary>
    private const float GaugeLossPerSecond = 0.1f;
    private const float FeverFrom = 0.8f;

    private static readonly Color m_FeverColor = new(255, 60, 150);
    private static readonly Color m_NoramlColor = new(255, 200, 60);

    private float m_GaugePower;
    private int m_FeverPoint;
    private int m_FeverBonusRate;

    /// <summary>The powder that fever adds to a tap.</summary>
    private static int FeverAmaount() => Record.m_Pickax is 0 or 1 or 2 ? 2 : 0;

    /// <summary>What fever adds to a gem's chance in 1,000.</summary>
    private static int FeverGetRate() => Record.m_Pickax switch { 0 => 5, 1 => 10, 2 => 15, _ => 0 };

    private IEnumerator<Wait> C_GaugePower()
    {
        while (true)
        {
            if (m_GaugePower > 0)
            {
                m_GaugePower -= GaugeLossPerSecond * Time.Delta;
                Fever();
            }

            m_Gauge.FillAmount = m_GaugePower;
            yield return Wait.Frame;
        }
    }

    private void Fever()
    {
        bool fever = m_GaugePower >= FeverFrom;
        m_Gauge.Color = fever ? m_FeverColor : m_NoramlColor;
        (int, int) bonus = fever ? (FeverAmaount(), FeverGetRate()) : (0, 0);
        // The labels are rewritten only on a change: with pickaxe 1, reaching 0.8 turns (0, 0)
        // into (2, 10), shown as "+2" and "+1%".
        if (bonus != (m_FeverPoint, m_FeverBonusRate))
        {
            (m_FeverPoint, m_FeverBonusRate) = bonus;
            Print_FeverBonus();
        }
    }

    private void Print_FeverBonus() =>
        (m_FeverAmount.Text, m_FeverDiarate.Text) = ($"+{m_FeverPoint}", $"+{m_FeverBonusRate / 10f}%");
}
