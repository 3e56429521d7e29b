namespace FifteenBanners.Game.Core;

// Kill gold and the milestones of the stage ladder.
public sealed partial class MasterManager
{
    public const int StageLimit = 2_500_000;

    private const int LastStageThatPaysMore = 1_500_000;

    /// <summary>The item pieces that a stage pays when it is reached.</summary>
    private static readonly Dictionary<int, (int Grade, int Count)> PieceMilestones = new()
    {
        [201] = (1, 12),
        [501] = (2, 9),
        [1001] = (3, 6),
        [2001] = (4, 3),
    };

    /// <summary>The gems, and as many hero coins, that a stage pays when it is reached.</summary>
    private static readonly Dictionary<int, int> GiftMilestones = new() { [21] = 100, [301] = 200, [701] = 300, [1501] = 400 };

    /// <summary>The gold for one kill at the current stage.</summary>
    public static float ShowGiveGold()
    {
        int stage = Math.Min(Playerdata.Record.Stage, LastStageThatPaysMore);
        float band = stage switch
        {
            <= 10 => stage / 5,
            <= 30 => stage / 10,
            <= 50 => stage / 15,
            <= 20_000 => stage / 50,
            _ => (stage + ((stage - 19_999) * -0.8f)) / 50,
        };
        float gold = (Round(band) * stage * 3) + 50;
        return Playerdata.Record.VsLevel == 1 && HeroCreator._instance.m_DJType == DJType.Feed ? Round(gold * 1.2f) : gold;
    }

    /// <summary>The gold for one kill in an element world.</summary>
    public static float WorldGold(int worldstage) => (((float)(worldstage / 50) * worldstage * 3) + 500) * 30;

    /// <summary>Pays for one killed monster.</summary>
    public void GiveGold()
    {
        bool inWorld = HeroCreator._instance.m_DJType == DJType.Wolrd;
        SetGold(inWorld ? WorldGold(Playerdata.Record.WolrdStage[m_WorldMap.m_WorldType]) : ShowGiveGold());
    }

    /// <summary>The extras of a won stage, once the record holds the new stage.</summary>
    public void StageBonus()
    {
        int stage = Playerdata.Record.Stage;
        if (stage % 10 == 0)
        {
            OpenVideoPopup();
        }

        if (stage == 2)
        {
            AchiveException();
        }
        else if (stage == 101)
        {
            InfinityManager._instance.Set_DJIcon();
            TabManager._instance.BuildOn();
            Tell(GetString("str_reach_101"));
        }
        else if (stage == 31)
        {
            Ask(GetString("str_review_ask"), yes: OpenReview);
        }
        else if (PieceMilestones.TryGetValue(stage, out (int Grade, int Count) pieces))
        {
            SetItemPiece(pieces.Grade, pieces.Count);
            Tell(GetString("str_reach_pieces", stage, pieces.Grade + 1, pieces.Count));
        }
        else if (GiftMilestones.TryGetValue(stage, out int amount))
        {
            SetDia(amount);
            SetHeroCoin(amount);
            Gift(stage, amount);
        }
    }

    /// <summary>Unlocks the achievement of the first stage.</summary>
    public void AchiveException() => MyGames._instance.Register_Achieve(1);

    private void Gift(int stage, int value) => Tell(GetString("str_reach_gift", stage, value));

    private void OpenReview()
    {
        App.OpenUrl(Settings.Current.StoreUrl);
        Tell(GetString("str_review_thanks"));
    }
}
