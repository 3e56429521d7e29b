namespace FifteenBanners.Game.Online;

/// <summary>The local games service: signs in with the profile of the data folder, and keeps the achievements in it.</summary>
public sealed class GamesService
{
    /// <summary>The signed-in player, or null.</summary>
    public Profile? Player { get; private set; }

    /// <summary>Fails when the disk refuses: an id that is not safely stored would strand whatever is saved under it.</summary>
    public bool SignIn()
    {
        try
        {
            string? stored = App.Saves.ReadFile(Profile.FileName);
            Profile profile = stored is null ? Profile.New() : Profile.Read(stored) ?? Replace(stored);
            if (!string.IsNullOrWhiteSpace(GameApp.Options.PlayerName))
            {
                profile.Name = PlayerNames.Own(GameApp.Options.PlayerName);
            }

            // A profile copied in from another machine may be open to everybody, and writing it again closes it.
            if (profile.ToJson() != stored || !SafeFile.IsPrivate(PathOf(Profile.FileName)))
            {
                Write(profile);
            }

            Player = profile;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            App.Log($"The profile is out of reach: {error.Message}");
        }

        return Player is not null;
    }

    public void SignOut() => Player = null;

    /// <summary>Does nothing while nobody is signed in.</summary>
    public void Unlock(string achievement)
    {
        if (Player is null || Player.Achievements.Contains(achievement))
        {
            return;
        }

        Player.Achievements.Add(achievement);
        try
        {
            Write(Player);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            App.Log($"The achievement could not be stored: {error.Message}");
        }
    }

    private static string PathOf(string file) => Path.Combine(App.DataFolder, file);

    private static void Write(Profile profile) => SafeFile.Write(PathOf(Profile.FileName), profile.ToJson(), ownerOnly: true);

    private static Profile Replace(string damaged)
    {
        string copy = App.Saves.KeepCopy(Profile.FileName, "damaged");
        SafeFile.MakePrivate(PathOf(copy));
        var salvaged = Profile.Salvage(damaged);
        string news = GetString(salvaged is null ? "str_profile_replaced" : "str_profile_repaired", copy);

        // There is one message box, and news of a damaged save matters more.
        if (Hub.m_Popup.Active)
        {
            Hub.OpenMesaage(news);
        }
        else
        {
            Hub.Tell(news);
        }

        return salvaged ?? Profile.New();
    }
}
