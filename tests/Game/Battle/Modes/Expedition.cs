namespace FifteenBanners.Game.Tests;

/// <summary>Plays a mode's battles to a chosen end, whatever numbers the tables hold.</summary>
public static class Expedition
{
    public static HeroCreator Field => HeroCreator._instance;

    /// <summary>A game with one hero in its deck, who will bring its battles to the given end.</summary>
    public static PreparedGame Start(Outcome outcome, Action<UserData>? change = null, int seed = 1, IAudioDevice? audio = null)
    {
        var game = PreparedGame.Start(Records.With(Records.Hero()).And(change ?? (_ => { })), seed, audio);
        Arm(outcome);
        return game;
    }

    /// <summary>Makes the hero overwhelming, hopeless, or unable either to win or to lose, from the next battle on.</summary>
    public static void Arm(Outcome outcome)
    {
        HeroData hero = HeroManager.Get_HeroStore()[0];
        (hero.Ap, hero.Hp, hero.AttSpeed) = (outcome == Outcome.Won ? 1e20f : 0, outcome == Outcome.Lost ? 1 : 1e20f, 0.5f);
    }

    /// <summary>Waits until the opponents stand and the fade has lifted.</summary>
    public static void AwaitBattle(this PreparedGame game) =>
        game.WaitUntil(() => Field.m_EenemyOBJList.Count > 0 && !Hub.m_FadeFlag);

    /// <summary>Sees the battle out, or leaves it, and waits until the home panel can be used again.</summary>
    /// <returns>The notes that were shown on the way.</returns>
    public static HashSet<string> ComeHome(this PreparedGame game, Outcome outcome)
    {
        if (outcome == Outcome.Left)
        {
            game.Tap("DJManager.Btn_Home");
        }

        HashSet<string> notes = [];
        game.WaitUntil(
            () =>
            {
                notes.UnionWith(game.Notes);
                return Field.m_DJType == DJType.Home && !Hub.m_FadeFlag;
            },
            seconds: 600);
        Hub.m_AskSave.Active = false;
        return notes;
    }
}
