using System.Text.RegularExpressions;

namespace FifteenBanners.Playtest;

public sealed partial class Monkey
{
    private const int SecondsToGetHome = 60;
    private const string StageButton = "TabManager.Btn_Stage";

    private static readonly string[] QuitQuestions = ["str_save_close", "str_Language_select", "str_cloud_load"];

    /// <summary>Ways from the home screen that chance alone would seldom follow to their end.</summary>
    private static readonly string[] Errands =
    [
        "TabManager.Btn_Hero MenuHero.Btn_Store" + string.Concat(Enumerable.Repeat(" HeroCell.Btn_Click HeroDetail.Btn_Add", 8)),
        "TabManager.Btn_Hero MenuHero.Btn_My HeroCell.Btn_Click HeroDetail.Btn_LvUp HeroDetail.Btn_10LvUp HeroDetail.Btn_100LvUp",
        "TabManager.Btn_Hero MenuHero.Btn_Store HeroCell.Btn_Click HeroDetail.Btn_Evolution",
        "TabManager.Btn_Hero MenuHero.Btn_Store HeroCell.Btn_Click HeroDetail.Btn_Item1 ItemCell.OnClick",
        "TabManager.Btn_Bag ItemCell.OnClick",
        "TabManager.Btn_Stage DJManager.Btn_AutoJoin",
        "TabManager.Btn_Boss BossPopup.Btn_Fight TabManager.Btn_Bag ItemCell.OnClick ItemDetail.Btn_Destroy",
        "TabManager.Btn_PVC PvCPopup.Btn_Fight",
        "MasterManager.Btn_TopRanking TopRanking.Btn_FindEnemy RankingCell.Btn_ShowTeamDec TopRanking.Btn_Fight",
        "TabManager.Btn_JoinMine",
    ];

    /// <summary>Every handler seen so far, and how often it was tapped.</summary>
    private readonly Dictionary<string, int> _taps = [];

    [GeneratedRegex(@"\.(Btn_Close|Btn_X|Btn_Off|Btn_Home|Exit_Evolve|ActiveFalse)$|^(SleepMode|UpgradeItem|ItemBoxOpen)\.")]
    private static partial Regex WayOut();

    /// <summary>Taps a button in reach. The less a handler has been tapped the likelier it is, which leads into every corner.</summary>
    private void TapAny()
    {
        IEnumerable<Button> byLot = Game.Buttons
            .GroupBy(GameDriver.NameOf)
            .OrderBy(handler => -Math.Log(1 - _random.NextDouble()) / Appeal(handler.Key))
            .Select(handler => Pick([.. handler]));
        if (byLot.FirstOrDefault(Game.Reveal) is { } button)
        {
            Tap(button);
        }
        else
        {
            Wait(0.25);
        }
    }

    private double Appeal(string handler) => handler switch
    {
        // Every quit cuts a battle short, so few of those questions are answered with a yes.
        "CPopup.Btn_YES" => QuitQuestions.Any(key => Hub.m_Popup.Text.StartsWith(GetString(key), StringComparison.Ordinal)) ? 0.1 : 2,
        "CPopup.Btn_NO" => 1,
        _ when handler.EndsWith("Click", StringComparison.Ordinal) || handler.EndsWith("Btn_Fight", StringComparison.Ordinal) => 0.5,
        _ => (WayOut().IsMatch(handler) ? 0.3 : 1) / Math.Sqrt(1 + _taps.GetValueOrDefault(handler)),
    };

    private void Tap(Button button)
    {
        // A reply from the server that has come is handed back before the click is played, and may cover the button.
        if (Game.Runtime.IsAwaiting)
        {
            Do("frame", Game.Frame);
        }

        if (!Game.Reveal(button))
        {
            return;
        }

        string handler = GameDriver.NameOf(button);
        _taps[handler] = _taps.GetValueOrDefault(handler) + 1;
        int team = MenuHero._instance.Get_DecCount();
        Do($"tap {handler}", () => Game.Click(button.Position.AsVector2()), handler);
        Invariants.Require(handler != StageButton || team == 0 || Hub.m_FadeFlag, "The stage button is dead.");
        Invariants.Require(
            handler != "HeroDetail.Btn_Add" || MenuHero._instance.Get_DecCount() <= Math.Max(team, Playerdata.Record.Slot),
            "The deck has outgrown its slots.");
        Invariants.CheckTexts(Game);
    }

    private void RunErrand()
    {
        GoHome();
        foreach (string handler in Pick(Errands).Split(' '))
        {
            Button[] buttons = [.. Game.Buttons.Where(button => GameDriver.NameOf(button) == handler)];
            if (buttons.Length > 0 && Pick(buttons) is var button && Game.Reveal(button) && !Game.Runtime.HasQuit)
            {
                Tap(button);
                Wait(Hub.m_FadeFlag ? 2.1 : 0.05);
            }
        }

        // A battle behind the last window may end meanwhile.
        Wait(HeroCreator._instance.m_DJType == DJType.Home ? 0 : _random.Next(20));
    }

    /// <summary>Closes whatever is open and leaves any battle, which must lead to the home screen.</summary>
    private void GoHome()
    {
        for (double end = _seconds + SecondsToGetHome; !Game.Runtime.HasQuit && !IsHome(); Wait(0.1))
        {
            Invariants.Require(_seconds < end, $"No way leads home from: {string.Join(" | ", Game.Texts)}");
            if (Hub.m_Popup.Active)
            {
                Do("back", Game.Back);
            }
            else if (Game.Buttons.LastOrDefault(LeadsOut) is { } exit)
            {
                Tap(exit);
            }
        }

        bool LeadsOut(Button button) => WayOut().IsMatch(GameDriver.NameOf(button)) && Game.Reveal(button);
        bool IsHome() => Game.Find(StageButton) is { } button && Game.Reveal(button);
    }

    private void NoteHandlers(Node node)
    {
        if (node is Button button)
        {
            _taps.TryAdd(GameDriver.NameOf(button), 0);
        }

        foreach (Node child in node.Children)
        {
            NoteHandlers(child);
        }
    }
}
