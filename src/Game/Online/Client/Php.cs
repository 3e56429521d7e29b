namespace FifteenBanners.Game.Online;

/// <summary>The client of the account and PvP requests. Each returns at once, and shows the wait overlay until its reply.</summary>
public sealed class Php : SingleNode<Php>
{
    /// <summary>The flag of <see cref="Dec_Data"/> that makes or refreshes the player's entry.</summary>
    public const int Register = 0;

    /// <summary>The flag of <see cref="Dec_Data"/> that reports a fight.</summary>
    public const int Result = 1;

    private const string Addres_Save = "/hero/Save_Data2.php";
    private const string Addres_Load = "/hero/Load_Data.php";
    private const string Addres_Dec = "/hero/Dec_Data_test.php";
    private const string Addres_Ranking = "/hero/Ranking2_test.php";

    private const int LongestNoRecord = 9;
    private const int StartingPoints = 100;

    /// <summary>Requests reach the server in the order they were made, so a list always holds the entry sent just before it.</summary>
    private Task? _lastRequest;

    private static bool SignedIn => MyGames._instance.Check_Login();

    public string Get_UserName() => MyGames._instance.Get_Name();

    /// <param name="localSaveFailed">The message box tells of that, and the server's success must not replace it.</param>
    public void Save_Data(bool localSaveFailed = false)
    {
        if (SignedIn && Playerdata.Instance.DataToString() is { } record)
        {
            Send(Addres_Save, [("data", record), ("hack", "0")], TellFailure, _ =>
            {
                if (localSaveFailed)
                {
                    Hub.OpenMesaage(GetString("str_save_server_only"));
                }
                else
                {
                    Hub.Tell(GetString("str_save_success"));
                }
            });
        }
    }

    public void Load_Data()
    {
        if (SignedIn)
        {
            Send(Addres_Load, [], TellFailure, TakeRecord);
        }
    }

    public void Dec_Data(int flag, int point)
    {
        if (!SignedIn)
        {
            return;
        }

        (string, string)[] fields =
        [
            ("username", Get_UserName()),
            ("point", $"{point}"),
            ("teamdec", Get_Dec()),
            ("stage", $"{Playerdata.Record.Stage}"),
            ("relicap", GetRelicAp()),
            ("relichp", GetRelicHp()),
            ("flag", $"{flag}"),
        ];
        Send(Addres_Dec, fields, FailBoard, reply =>
        {
            if (flag == Register)
            {
                PvPManager.Set_Point(reply.Trim() == "join" ? StartingPoints : StringToInteger(reply));
            }
        });
    }

    /// <summary>Asks for a page of the top list, which needs no sign-in.</summary>
    /// <param name="callback">Takes the reply, and tells whether it was a list. If not, the request has failed.</param>
    /// <param name="pageIdx">How many ranks come before the page.</param>
    public void Ranking(Predicate<string> callback, int pageIdx) => RequestList(callback, flag: 0, pageIdx);

    /// <summary>Asks for the players ranked around this one.</summary>
    /// <returns>False when the request was refused for lack of a sign-in.</returns>
    public bool MyGroup(Predicate<string> callback)
    {
        if (!SignedIn)
        {
            return false;
        }

        RequestList(callback, flag: 1, pageIdx: 0);
        return true;
    }

    private static string Get_Dec() => Playerdata.HeroList_ToJson_String(MenuHero._instance.HeroTeam());

    private static string GetRelicAp() => string.Join(',', Playerdata.Record.Relic_Ap);

    private static string GetRelicHp() => string.Join(',', Playerdata.Record.Relic_Hp);

    private static void TakeRecord(string reply)
    {
        if (reply.Length > LongestNoRecord)
        {
            Playerdata.Instance.SaveUserData(reply);
        }
        else
        {
            Hub.Tell(GetString("str_no_data"));
        }
    }

    /// <summary>
    /// What the player reads of a failed request. A server that refuses for now, and says when to try again, is told as
    /// such; anything else as a failure to reach it.
    /// </summary>
    public static string Told(HttpReply failure)
    {
        if (failure.RetryAfter is not { } wait)
        {
            return GetString("str_network_error");
        }

        bool newPlayers = failure.Reason.Contains("new players", StringComparison.OrdinalIgnoreCase);
        int minutes = (int)Math.Ceiling(wait.TotalMinutes);
        string when = minutes switch
        {
            > 1 => GetString("str_try_again_minutes", minutes),
            _ when newPlayers || wait >= TimeSpan.FromSeconds(30) => GetString("str_try_again_minute"),
            _ => GetString("str_try_again_moment"),
        };
        return $"{GetString(newPlayers ? "str_no_new_players" : "str_server_busy")}\n{when}";
    }

    private static void TellFailure(HttpReply failure)
    {
        App.Log($"A request to the server failed: {failure.Error} {failure.Reason}".TrimEnd());
        Hub.Tell(Told(failure));
    }

    private static void FailBoard(HttpReply failure)
    {
        TellFailure(failure);
        TopRanking._instance.Close();
        TopRanking._instance.Reset_ClickFlag();
    }

    private void RequestList(Predicate<string> callback, int flag, int pageIdx) =>
        Send(Addres_Ranking, [("flag", $"{flag}"), ("pageidx", $"{pageIdx}")], FailBoard, reply =>
        {
            if (!callback(reply))
            {
                FailBoard(new HttpReply("", "The reply is not a ranking list."));
            }
        });

    private void Send(string path, (string, string)[] fields, Action<HttpReply> failed, Action<string> succeeded)
    {
        Hub.Set_Loding(true);
        Task<HttpReply> request =
            Http.Post(ServerAddress.Of(path, after: _lastRequest), [("userid", MyGames._instance.Get_ID()), .. fields]);
        _lastRequest = request;
        App.Await(request, reply =>
        {
            Hub.Set_Loding(false);
            if (reply.Error is null)
            {
                succeeded(reply.Text);
            }
            else
            {
                failed(reply);
            }
        });
    }
}
