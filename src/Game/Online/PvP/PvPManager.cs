/*
 * Reports a fight's outcome to the server and pays the winner, while the ticket count lives in the
 * player's record and is changed here under a cap, with the ranking board redrawn after each
 * change.
 */
namespace FifteenBanners.Game.Online;

/// <summary>Settles ranked fights and counts their tickets. The points themselves are the server's.</summary>
public static class PvPManager
{
    public const int MaxTickets = 10;

    private const int WinPoints = 3;
    private const int LossPoints = -2;
    private const int WinHeroCoins = 10;
    private const int WinGems = 10;

    public static void PvP_Result(bool clear)
    {
        Php._instance.Dec_Data(Php.Result, clear ? WinPoints : LossPoints);
        // The minus sign is part of the loss value, so only the win text writes a sign of its own:
        // "+3 Point" against "-2 Point".
        Hub.OpenMesaage(clear ? $"Win!!\n+{WinPoints} Point" : $"Lose...\n{LossPoints} Point");
        if (clear)
        {
            Hub.SetHeroCoin(WinHeroCoins);
            Hub.SetDia(WinGems);
        }

        PvPDisplay._instance.Off_DisPlay();
        UIManager._instance.Open_TimerUI(false);
    }

    public static void Set_Point(int value) => TopRanking._instance.Print_MyPoint(value);

    public static void Set_PvPTicket(int delta)
    {
        // Only the top is capped, so 4 tickets plus 10 give 10. A caller that spends one must
        // first check that one is left, as TopRanking.Btn_Fight does.
        Playerdata.Record.PvPTicket = Math.Min(Playerdata.Record.PvPTicket + delta, MaxTickets);
        TopRanking._instance.Print_PvPTicket();
    }
}
