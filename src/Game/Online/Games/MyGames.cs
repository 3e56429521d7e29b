namespace FifteenBanners.Game.Online;

/// <summary>The game's one door to the games service: sign-in, the player's id and name, achievements and the leaderboard.</summary>
public sealed class MyGames : SingleNode<MyGames>
{
    private readonly GamesService _service = new();
    private AchievementsScreen? _achievements;
    private LeaderboardScreen? _leaderboard;

    /// <summary>The key to the player's records on the server; empty while nobody is signed in.</summary>
    public string Get_ID() => _service.Player?.Id ?? "";

    public string Get_Name() => _service.Player?.Name ?? "";

    /// <summary>Whether the player is signed in. When not, a note asks them to.</summary>
    public bool Check_Login()
    {
        if (_service.Player is null)
        {
            Hub.OpenMesaage(GetString("please_login"));
        }

        return _service.Player is not null;
    }

    public void Btn_Login()
    {
        if (_service.Player is null)
        {
            AuthenticateCallback(_service.SignIn());
        }
    }

    public void Btn_LogOut() => _service.SignOut();

    /// <param name="index">
    /// 1 the first stage, 2 and 3 an evolution to grade 2 and 3, 4 making gems, 5 to 7 hero level 20, 50 and 100, 8 a boss.
    /// </param>
    public void Register_Achieve(int index)
    {
        if (Settings.Current.Achievements.ElementAtOrDefault(index - 1) is { } achievement)
        {
            _service.Unlock(achievement);
        }
    }

    public void Show_Achieve()
    {
        if (Check_Login() && _service.Player is { } player)
        {
            (_achievements = UIManager.Common(_achievements, "Prefab/Popup/Achievements")).Open(player.Achievements);
        }
    }

    public void Show_LeaderBorad() => (_leaderboard = UIManager.Common(_leaderboard, "Prefab/Popup/Leaderboard")).Active = true;

    protected override void OnStart() => Btn_Login();

    private void AuthenticateCallback(bool success) => App.Log(success ? $"Signed in as {Get_Name()}." : "The sign-in failed.");
}
