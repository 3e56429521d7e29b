namespace FifteenBanners.Game.Core;

/// <summary>The saved record. The names and the order of the fields are the file format; unused ones stay for its sake.</summary>
public sealed class UserData
{
    internal const int OlderHeroSlots = 15;
    internal const int OlderBagSlots = 50;

    public int Version;
    public string GoogleID = "";
    public double Gold = 1000;
    public double Dia = 100;
    public int Stage = 1;

    /// <summary>Open team slots, of fifteen.</summary>
    public int Slot = 5;
    public float ShopTime;

    /// <summary>Item pieces of grades 0 to 3.</summary>
    public int[] ItemPiece = new int[4];

    /// <summary>Item pieces of grades 4 to 7.</summary>
    public int[] ItemPiece2 = new int[4];

    /// <summary>The older form of the owned heroes, one text to a slot.</summary>
    public string[] HeroData = Blanks(OlderHeroSlots);

    /// <summary>The older form of <see cref="string_ItemData"/>.</summary>
    public string[] ItemData = Blanks(OlderBagSlots);

    /// <summary>The older form of <see cref="string_HeroStore"/>.</summary>
    public string HeroStore = "";
    public int m_Pickax;
    public int Powder = 2000;
    public int TotalPowder;
    public int MineBuildLv;

    /// <summary>The round of the running PvC run, from 0.</summary>
    public int PvCStage = 1;

    /// <summary>Rewarded-video skips left.</summary>
    public int AutoVideo;

    /// <summary>Seconds until the mine may be entered again.</summary>
    public float MineTime;

    /// <summary>Levels of bosses 0 to 9.</summary>
    public int[] m_New4BossLv = new int[10];

    /// <summary>Levels of bosses 10 and 11.</summary>
    public int[] m_BossLv2 = new int[5];
    public int m_ItemBoxCount;
    public int m_ItemBox2Count;
    public int m_ItemBox3Count;

    /// <summary>1 for each <see cref="TutorialMark"/> that has been shown.</summary>
    public int[] m_Tutorial = new int[10];
    public string UsedCoupon2 = "";

    /// <summary>Music volume, then effect volume.</summary>
    public float[] m_Volum = [1, 1];
    public bool[] NewException = new bool[10];

    /// <summary>The three decks, as <see cref="NestedLists"/>.</summary>
    public string HeroDec = "";
    public int SelectDec;
    public int m_ResetTicket = 10;
    public int HeroCoin;

    /// <summary>Difficulty: 0 normal, 1 hard.</summary>
    public int VsLevel;
    public int PvCLv;

    /// <summary>The ten PvC line-ups, as <see cref="NestedLists"/>.</summary>
    public string PvCNos = "";
    public float PvCTime;

    /// <summary>Capacity of the hero storage.</summary>
    public int HeroBag = 60;
    public int PvCTicket = 10;

    /// <summary>The owned heroes, as <see cref="HeroJson"/>.</summary>
    public string string_HeroStore = "";

    /// <summary>The bag, one <see cref="ItemJson"/> text to an item, ending at the first empty one.</summary>
    public string[] string_ItemData = [];
    public int ItemBagSpace = 50;

    /// <summary>Triple speed without a time limit.</summary>
    public bool Speedx3;

    /// <summary>Seconds of triple speed left.</summary>
    public float TimeSpeedx3;
    public int PvPTicket = 10;
    public float PvPTime;
    public int[] WolrdStage = [1, 1, 1, 1, 1];
    public int[] StoneType = new int[5];
    public int[] Relic_Ap = new int[5];
    public int[] Relic_Hp = new int[5];
    public int[] Relic_Type = new int[5];
    public int Hack;
    public int FinalBossKillCount;

    /// <summary>A <see cref="KEY"/>.</summary>
    public int Language;

    /// <summary>Server time of the last attendance claim, in seconds.</summary>
    public int AttendanceTime;
    public int AttendanceDay;

    /// <summary>Sets a tutorial mark, and tells whether it was still unset.</summary>
    public bool FirstTime(TutorialMark mark)
    {
        bool first = m_Tutorial[(int)mark] == 0;
        m_Tutorial[(int)mark] = 1;
        return first;
    }

    internal static string[] Blanks(int count) => [.. Enumerable.Repeat("", count)];
}
