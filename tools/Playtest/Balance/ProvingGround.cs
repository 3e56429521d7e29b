namespace FifteenBanners.Playtest;

/// <summary>One running game in which made-up teams fight battle after battle.</summary>
public sealed class ProvingGround(int seed = 1) : IDisposable
{
    /// <summary>A battle that is undecided after this much game time is broken off, and counts as lost.</summary>
    private const int LongestSeconds = 240;

    private const int Reversals = 14;
    private const int RoughReversals = 4;
    private const int MostBouts = 60;
    private const double FirstStep = 0.4;

    private readonly PreparedGame _game = PreparedGame.Start(Records.With(Records.Hero()), seed);

    /// <summary>Copies of heroes whose attack and hit points are multiplied by a factor.</summary>
    public static List<HeroData> Scaled(IEnumerable<HeroData> heroes, double strength) =>
    [
        .. heroes.Select(hero =>
        {
            HeroData copy = HeroManager.NHeroData(hero);
            (copy.Ap, copy.Hp) = ((float)(hero.Ap * strength), (float)(hero.Hp * strength));
            return copy;
        }),
    ];

    public Bout Fight(Challenge challenge, List<HeroData> team)
    {
        UserData record = Playerdata.Record;
        record.Stage = challenge.Stage;
        Array.Fill(record.Relic_Ap, PlausibleTeam.RelicsAt(challenge.Stage));
        Array.Fill(record.Relic_Hp, PlausibleTeam.RelicsAt(challenge.Stage));
        Field(team);

        HeroCreator sides = HeroCreator._instance;
        challenge.Join();
        _game.WaitUntil(() => sides.m_EenemyOBJList.Count > 0);

        // Nothing is settled, so no stage or boss level moves on.
        sides.StopEndCheck();
        Time.Scale = 3;
        double start = Time.Now;
        while (Stands(sides.m_MyHeroOBJList) && Stands(sides.m_EenemyOBJList) && Time.Now - start < LongestSeconds)
        {
            _game.Frame();
        }

        return new Bout(Stands(sides.m_MyHeroOBJList) && !Stands(sides.m_EenemyOBJList), Time.Now - start);
    }

    /// <summary>The strength that wins every other battle: lowered after a win, raised after a loss, in ever finer steps.</summary>
    public double StrengthNeeded(Challenge challenge, Func<double, List<HeroData>> teamOfStrength, double guess = 1)
    {
        List<double> turns = [];
        double strength = Math.Log(guess);
        bool? wonLast = null;
        for (int bouts = 0; bouts < MostBouts; bouts++)
        {
            bool won = Fight(challenge, teamOfStrength(Math.Exp(strength))).Won;
            if (wonLast == !won)
            {
                turns.Add(strength);
            }

            if (turns.Count == Reversals)
            {
                return Math.Exp(turns.Skip(RoughReversals).Average());
            }

            strength += (won ? -FirstStep : FirstStep) / (1 + turns.Count);
            wonLast = won;
        }

        return Math.Exp(strength);
    }

    public void Dispose() => _game.Dispose();

    private static bool Stands(List<HeroCommon> side) => side.Exists(static unit => !unit.m_DieFlag);

    private static void Field(List<HeroData> team)
    {
        MenuHero menu = MenuHero._instance;
        while (HeroManager.Get_HeroStore().Count > 0)
        {
            menu.Out_HeroStore(0);
        }

        foreach ((int slot, HeroData hero) in team.Index())
        {
            HeroManager.Go_HeroStore(hero);
            menu.Add_Dec(slot);
        }
    }
}
