namespace FifteenBanners.Game.Battle;

/// <summary>The infinity dungeon: its way in, and the count of its kills, which is neither saved nor paid for.</summary>
public sealed class InfinityManager : SingleNode<InfinityManager>
{
    /// <summary>The home panel gives it its place.</summary>
    public readonly IconButton m_DJIncon;

    private const int OpensAfterStage = 100;

    private int m_killCount;

    public InfinityManager() => m_DJIncon = new IconButton("icon_infinity", GetString("str_infinity"), Btn_DjIcon);

    public void Set_DJIcon() => m_DJIncon.Active = Playerdata.Record.Stage > OpensAfterStage;

    public void Btn_DjIcon()
    {
        if (MenuHero._instance.RequireTeam())
        {
            BagPopup._instance.CloseBag();
            DJManager._instance.JoinInfinity(StartCounting);
        }
    }

    /// <summary>Kills in other modes do not count.</summary>
    public void KillMonster(int num)
    {
        if (HeroCreator._instance.m_DJType == DJType.Infinity)
        {
            m_killCount += num;
            Hub.Print_INFKillCount(m_killCount);
        }
    }

    protected override void OnCreate() => Set_DJIcon();

    private void StartCounting()
    {
        m_killCount = 0;
        Hub.Print_INFKillCount(m_killCount);
        Hub.OffPopUp();
    }
}
