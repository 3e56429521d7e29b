namespace FifteenBanners.Game.Core;

// The way into and out of the mine.
public sealed partial class TabManager
{
    /// <summary>In so many of ten entries to the mine, a question tries to tell the player from a macro.</summary>
    private const int QuestionsInTen = 3;
    private const int GemsForAnAnswer = 5;

    /// <summary>An entry is under way.</summary>
    private bool m_MineClickFlag;

    /// <summary>The player is in the mine.</summary>
    private bool m_MineJoinFlag;

    /// <summary>Enters the mine once its cooldown is over, or leaves it.</summary>
    public void Btn_JoinMine()
    {
        if (m_MineClickFlag)
        {
            return;
        }

        if (m_MineJoinFlag)
        {
            MineException();
        }
        else if (Playerdata.Record.MineTime <= 0)
        {
            SeekEntry();
        }
    }

    /// <summary>
    /// Pays an answer's gems together with the cooldown of the visit that they come with, so that a save before the
    /// visit begins cannot keep the gems without the cooldown. The visit sets the cooldown again and counts it down.
    /// </summary>
    public static void PayForAnswer(int gems)
    {
        Hub.SetDia(gems);
        Playerdata.Record.MineTime = MineManager.Cooldown;
    }

    public void MineJoinOK()
    {
        m_MineClickFlag = m_MineJoinFlag = true;
        Hub.FadeScreen(() => ShowMine(true));
    }

    /// <summary>Leaves the mine, if the player is in it.</summary>
    public void MineException()
    {
        if (m_MineJoinFlag)
        {
            m_MineJoinFlag = false;
            Hub.FadeScreen(() => ShowMine(false));
        }
    }

    private void SeekEntry()
    {
        if (Chance.Range(0, 10) >= QuestionsInTen)
        {
            MineJoinOK();
        }
        else
        {
            Hub.AskIfHuman(human: RewardAnswer, macro: Hub.OpenMacroAsk);
        }
    }

    private void RewardAnswer()
    {
        Hub.OpenPopup(GetString("str_get_Gem", GemsForAnAnswer), PayAndEnter, null, null, invisible: true);

        void PayAndEnter()
        {
            PayForAnswer(GemsForAnAnswer);
            MineJoinOK();
        }
    }

    private void ShowMine(bool inside)
    {
        Set_Panel(inside ? MinePanel : HomePanel);
        Hub.m_Camera.Position = inside ? MineManager.Site : Vector2.Zero;
        MineManager._instance.MineOpen(inside);
        m_MineClickFlag = false;
    }
}
