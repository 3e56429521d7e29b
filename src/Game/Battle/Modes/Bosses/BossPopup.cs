namespace FifteenBanners.Game.Battle;

/// <summary>The boss menu, and the keeper of the bosses' levels. It counts the bosses from 0.</summary>
[Template("Prefab/Popup/BossPopup")]
public sealed partial class BossPopup : SingleNode<BossPopup>
{
    /// <summary>The hero coins that a level reset costs. The last boss has no price: it is never reset.</summary>
    private static readonly int[] ResetPrices = [100, 150, 300, 500, 800, 1000, 1500, 1700, 1800, 2000, 2300];

    private static readonly int[] LeastStages = [0, 0, 0, 0, 0, 0, 1501, 3001, 6001, 10_001, 50_001, 200_001];

    private readonly BossDrop m_BossDrop = new();
    private int m_BossIdx;

    private bool CanBeReset => m_BossIdx < ResetPrices.Length;

    /// <summary>The wins since the boss's last reset. The player reads it as one more.</summary>
    public static int Get_BossLv(int bossidx) => Level(bossidx);

    /// <summary>Adds to a boss's level or, with <paramref name="init"/>, resets it.</summary>
    public static void Set_BossLv(int bossidx, int value, bool init) => Level(bossidx) = init ? 0 : Level(bossidx) + value;

    public static int InitPrice(int idx) => ResetPrices[idx];

    /// <summary>Whether the player has come far enough to fight a boss.</summary>
    public static bool IsOpen(int idx) => Playerdata.Record.Stage >= LeastStages[idx];

    /// <summary>Selects a boss.</summary>
    public void Setting(int idx)
    {
        m_BossIdx = idx;
        m_BossCellList.ConvertAll(cell => cell.m_Select).ShowOnly(idx);
        Introduce(HeroManager.Instance.m_BossXmlList[idx], UnitCatalog.Boss(idx));
        (_gate.Active, _gateText.Text) = (!IsOpen(idx), GetString("str_stage_dojun", LeastStages[idx]));
        m_Text.Text = GetString(
            m_BossDrop.Rate2[idx] > 0 ? "str_boss_item" : "str_boss_item2",
            m_BossDrop.Grade1[idx],
            m_BossDrop.Rate1[idx],
            m_BossDrop.Grade2[idx],
            m_BossDrop.Rate2[idx]);
        _resetButton.Caption.Text = GetString(CanBeReset ? "str_boss_init" : "str_boss_init_block");
        _resetButton.Show("herocoin", CanBeReset ? $"x{InitPrice(idx)}" : "    X  ");
        _resetButton.Enabled = CanBeReset && Get_BossLv(idx) > 0;
        _coins.Text = $"{Playerdata.Record.HeroCoin:N0}";
    }

    public void Btn_Init() => Hub.Ask(GetString("str_spend_herocoin"), yes: ResetLevel);

    public void Btn_Fight()
    {
        SoundManager._instance.PlaySound_Click();
        if (ItemManager.IsBagFull)
        {
            Hub.Tell(GetString("str_bag_full"));
        }
        else if (MenuHero._instance.RequireTeam())
        {
            Check_Stage(LeastStages[m_BossIdx]);
        }
    }

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    protected override void OnEnable() => Setting(m_BossIdx);

    private static ref int Level(int idx)
    {
        int[] first = Playerdata.Record.m_New4BossLv;
        return ref idx < first.Length ? ref first[idx] : ref Playerdata.Record.m_BossLv2[idx - first.Length];
    }

    private void Introduce(HeroData row, UnitDefinition boss)
    {
        _portrait.Show(boss.Look);
        _name.Text = GetString(row.Name);
        _description.Text = GetString(row.SkillText, boss.AttackTargets, boss.SkillTargets);
    }

    private void Check_Stage(int stage)
    {
        if (Playerdata.Record.Stage < stage)
        {
            Hub.Tell(GetString("str_stage_dojun", stage));
            return;
        }

        DJManager._instance.JoinBoss(m_BossIdx + 1);
        Active = false;
    }

    private void ResetLevel()
    {
        if (Playerdata.Record.HeroCoin < InitPrice(m_BossIdx))
        {
            Hub.Tell(GetString("str_no_ingredient"));
            return;
        }

        Hub.SetHeroCoin(-InitPrice(m_BossIdx));
        Set_BossLv(m_BossIdx, 0, init: true);
        m_BossCellList[m_BossIdx].PrintLV();
        Setting(m_BossIdx);
    }
}
