/*
 * Leads into the five element worlds and keeps their stones and stages in the player's record. A
 * landmark calls Common, which checks the lock and the team, notes the world in m_WorldType and
 * starts the battle through DJManager; BattleResult later pays the world noted there. Relic and
 * SuperHero read the stones with Get_StoneCount and spend them through Set_StoneType.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The map of the five element worlds, and the keeper of their stones. A world counts from 0, its element from 1.</summary>
[Template("Prefab/Popup/WorldMap")]
public sealed partial class WorldMap : SingleNode<WorldMap>
{
    public const int Worlds = 5;

    private const int OpensAfterStage = 100;
    private const int SavePercent = 80;

    /// <summary>
    /// In element order and read at type - 1, so element 3 is green.
    /// </summary>
    private static readonly Color[] ElementColors = [Theme.Red, Theme.Blue, Theme.Green, Color.Rgb(0xe6b422), Color.Rgb(0x9a5bd6)];

    private Relic? m_RelicPopup;
    private SuperHero? m_SuperHeroPopup;

    /// <summary>The world being fought in, or the last one.</summary>
    public int m_WorldType { get; private set; }

    /// <summary>
    /// Stage 100 is still locked; the worlds open at 101.
    /// </summary>
    private static bool IsOpen => Playerdata.Record.Stage > OpensAfterStage;

    /// <param name="type">The world.</param>
    public static int Get_StoneCount(int type) => Playerdata.Record.StoneType[type];

    public static string StonePicture(int world) => $"stone{world}";

    /// <summary>Dresses a buy button, and the stone in its price, for an element.</summary>
    public static void Set_StoneImg(Sprite stoneImg, Button btnImg, int type) =>
        (stoneImg.SpriteName, btnImg.Color) = (StonePicture(type - 1), ElementColors[type - 1]);

    /// <summary>Adds stones of a world.</summary>
    public void Set_StoneType(int type, int value)
    {
        // A negative value spends stones. Nothing here stops the count from falling below zero, so
        // callers compare it with the price first.
        Playerdata.Record.StoneType[type] += value;
        Print_StoneCnt();
    }

    /// <summary>Pays for a won battle, and moves its world on.</summary>
    public void BattleResult()
    {
        Hub.Print_WorldStage(m_WorldType);
        Set_StoneType(m_WorldType, 1);
        // Stone names count from 1, so world 0 uses str_stone_type1.
        Hub.OpenMesaage($"{GetString($"str_stone_type{m_WorldType + 1}")}{GetString("str_get")} +1");
        Playerdata.Record.WolrdStage[m_WorldType]++;
        // Saves after about four wins in five. After the others, the stone and the stage stay in
        // the record in memory until a later save.
        if (Chance.Percent(SavePercent))
        {
            Playerdata.Instance.SaveUserData();
        }
    }

    public void DJ_Frie() => Common(0);

    public void DJ_Water() => Common(1);

    public void DJ_Tree() => Common(2);

    public void DJ_Light() => Common(3);

    public void DJ_Dark() => Common(4);

    /// <summary>
    /// Hands in the popup kept from last time, null at first, and keeps what comes back for the
    /// next tap.
    /// </summary>
    public void Btn_Relic() => (m_RelicPopup = UIManager.Common(m_RelicPopup, "Prefab/Popup/Relic")).Active = true;

    public void Btn_SuperHero() => (m_SuperHeroPopup = UIManager.Common(m_SuperHeroPopup, "Prefab/Popup/SuperHero")).Active = true;

    public void Btn_X()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    protected override void OnEnable()
    {
        Print_DJStage();
        Print_StoneCnt();
        _hint.Text = IsOpen ? GetString("str_world_hint") : GetString("str_world_locked", OpensAfterStage);
    }

    private void Print_DJStage()
    {
        for (int world = 0; world < Worlds; world++)
        {
            m_Label_Stage[world].Text = $"Stage {Playerdata.Record.WolrdStage[world]}";
            // All five locks follow the player's own stage, not that of the world, so they vanish
            // together; they are set anew whenever the map is enabled.
            _locks[world].Active = !IsOpen;
        }
    }

    private void Print_StoneCnt()
    {
        for (int world = 0; world < Worlds; world++)
        {
            m_StoneCnt[world].Text = $"{Get_StoneCount(world)}";
        }
    }

    /// <summary>
    /// The lock is tested before the team, so a locked map never asks for one. The map closes only
    /// if a battle starts.
    /// </summary>
    private void Common(int type)
    {
        if (!IsOpen)
        {
            Hub.OpenMesaage(GetString("str_stage_limit", OpensAfterStage));
        }
        else if (MenuHero._instance.RequireTeam())
        {
            // Set before the battle starts, because BattleResult picks the stones and the stage to
            // raise by it.
            m_WorldType = type;
            DJManager._instance.JoinWolrdDJ(type);
            Active = false;
        }
    }
}
