namespace FifteenBanners.Playtest;

/// <summary>
/// A player without tricks, who reads the record to decide and acts through taps alone. It fights stages and now and then
/// a boss, and spends what they pay. It never uses a coupon, a video, the attendance reward, the mine or another mode.
/// </summary>
/// <param name="seed">Decides which heroes and evolutions it likes.</param>
public sealed partial class PlainPlayer(GameDriver game, int seed)
{
    private const int LossesToGiveUp = 150;
    private const int StagesPerShopping = 3;
    private const int LongestBattleSeconds = 300;

    /// <summary>The buttons that put away whatever has opened by itself, from the top down.</summary>
    private static readonly string[] Dismissals =
        ["CPopup.Btn_OK", "CPopup.Btn_NO", "AskSave.Btn_Close", "ItemDetail.Btn_Close", "VideoPopup.Btn_Close"];

    private readonly Random _taste = new(seed);

    /// <summary>The hours of game time since the start.</summary>
    public static double Hours => Time.Now / 3600;

    /// <summary>The stage battles lost.</summary>
    public int Losses { get; private set; }

    public string Progress =>
        $"stage {Record.Stage}: {Hours * 60:f0} min, {Losses} losses, next boss {_boss + 1}, "
        + $"levels {string.Join(' ', Team.Select(hero => hero.Lv + new string('*', hero.Grade - 1)))}";

    private static UserData Record => Playerdata.Record;

    private static List<HeroData> Team => MenuHero._instance.HeroTeam();

    /// <summary>Plays until a stage is reached, and fails when one cannot be won.</summary>
    public void ClimbTo(int goal)
    {
        while (Record.Stage < goal)
        {
            for (int tries = 1; !FightStage(); tries++)
            {
                if (tries == LossesToGiveUp)
                {
                    throw new PlaytestException($"Stuck after {tries} losses in a row at {Progress}");
                }

                Grow();
            }

            if (Team.Count < Record.Slot || Record.Stage % StagesPerShopping == 0)
            {
                Grow();
            }

            if (IsTimeForBoss)
            {
                FightBoss();
            }
        }
    }

    /// <summary>Fights the current stage once, and tells whether it was won.</summary>
    public bool FightStage()
    {
        int stage = Record.Stage;
        Tap("TabManager.Btn_Stage");
        WatchBattle();
        Losses += Record.Stage == stage ? 1 : 0;
        return Record.Stage > stage;
    }

    private void WatchBattle()
    {
        game.WaitUntil(() => !Hub.m_FadeFlag);
        if (Time.Scale == 1)
        {
            Tap("DJManager.Btn_GameSpeed");
        }

        game.WaitUntil(() => TabManager._instance.IsAtHome && !Hub.m_FadeFlag, LongestBattleSeconds);
        Dismiss();
    }

    /// <summary>Taps a button, first putting away what covers it.</summary>
    private void Tap(string handler, int index = 0)
    {
        if (!game.TryTap(handler, index))
        {
            Dismiss();
            game.Tap(handler, index);
        }
    }

    /// <summary>Says yes if the game asks, and tells whether it did. A refusal is acknowledged.</summary>
    private bool Confirm()
    {
        bool asked = game.TryTap("CPopup.Btn_YES");
        Dismiss();
        return asked;
    }

    private void Dismiss()
    {
        while (Array.Exists(Dismissals, handler => game.TryTap(handler)))
        {
        }
    }

    /// <summary>Opens the hero window on the team, does something there, and closes it.</summary>
    private void InHeroWindow(Action work)
    {
        Tap("TabManager.Btn_Hero");
        Tap("MenuHero.Btn_My");
        work();
        Tap("MenuHero.Btn_Close");
    }

    private void Select(HeroData member) => Tap("HeroCell.Btn_Click", Team.IndexOf(member));
}
