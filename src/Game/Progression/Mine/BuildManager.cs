/*
 * Derives what the window shows from the saved building level and the total powder mined. Btn_Mine
 * raises the level once the total reaches the mission and spends none of it, while Btn_MineDia
 * hands the raise to Hub.CheckDia together with a price. Both end in Raise, which stores the
 * level, reprints the window and passes the level on to the mine.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The mine building's window. Each level, earned by mining or bought, makes the mine tap itself faster.</summary>
public sealed partial class BuildManager : SingleNode<BuildManager>
{
    // Entry i of each table is about the step from level i to the next.
    private static readonly int[] Mine_Mission_Condition = [10_000, 50_000, 150_000, 300_000, 500_000];
    private static readonly int[] Mine_DiaPrice = [50, 100, 150, 300, 500];
    /// <summary>
    /// Read at Level - 1 for the present pace and at Level for the next: at level 2 the mine taps
    /// every 0.3 seconds and the window promises 0.15.
    /// </summary>
    private static readonly float[] MineAutoTime = [0.5f, 0.3f, 0.15f, 0.1f, 0.05f];

    /// <summary>
    /// The clamp keeps a saved value outside the range from reaching the tables. MaxLevel itself
    /// has no entry, so code that indexes by Level has to rule it out first.
    /// </summary>
    private static int Level => Math.Clamp(Playerdata.Record.MineBuildLv, 0, MaxLevel);

    private static int MaxLevel => Mine_Mission_Condition.Length;

    /// <summary>Seconds between two automatic taps; 0 for none.</summary>
    public static float Get_MineAutoTime() => Level == 0 ? 0 : MineAutoTime[Level - 1];

    public void Set_Mine()
    {
        int total = Playerdata.Record.TotalPowder;
        foreach ((int i, Sprite lamp) in Mine_LvImg.Index())
        {
            (lamp.Color, lamp.Alpha) = Level > i ? (Color.White, 1) : (Color.Black, 0.2f);
        }

        _building.SpriteName = $"mine{Level}";
        _pace.Text = Level == 0 ? GetString("str_mine_no_taps") : GetString("str_mine_taps", Get_MineAutoTime());
        Mine_NameLV.Text = $"{GetString("str_maxLv_mine")}{Level}";
        Mine_Totalcnt.Text = Grouped(total);
        Mine_LabelDia.Show("dia", Level == MaxLevel ? "MAX" : $"x{Mine_DiaPrice[Level]}");
        Arrange(finished: Level == MaxLevel);
        // Must return before the lines below, which read entries that do not exist at the last
        // level.
        if (Level == MaxLevel)
        {
            (Mine_Mission.Text, Mine_Comment.Text) = (GetString("str_maxLv_mine"), "");
            (_progress.FillAmount, _progressText.Text) = (1, "MAX");
            return;
        }

        // At level 1 a total of 30,000 out of 50,000 gives 60%. The percentage caps the total
        // before multiplying by 100, so it stops at 100 and the product stays well within an int.
        int mission = Mine_Mission_Condition[Level];
        Mine_Mission.Text = $"{Level + 1}{GetString("str_misson_mine", mission)}";
        Mine_Comment.Text = GetString("str_mine_grade", Level + 1, MineAutoTime[Level]);
        (_progress.FillAmount, _progressText.Text) = ((float)total / mission, $"{Math.Min(total, mission) * 100 / mission}%");
    }

    public void Btn_Mine()
    {
        if (Level == MaxLevel)
        {
            Hub.Tell(GetString("str_maxlv"));
        }
        else if (Playerdata.Record.TotalPowder >= Mine_Mission_Condition[Level])
        {
            Raise();
        }
        else
        {
            Hub.Tell(GetString("str_condition_check"));
        }
    }

    public void Btn_MineDia()
    {
        if (Level == MaxLevel)
        {
            Hub.Tell(GetString("str_maxlv"));
            return;
        }

        // The level rises only inside the callback, and saving comes after Raise so that the new
        // level is part of the save.
        Hub.CheckDia(true, Mine_DiaPrice[Level], () =>
        {
            Raise();
            Playerdata.Instance.SaveUserData();
        });
    }

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    protected override void OnCreate() => OpenMine(Level);

    private static void OpenMine(int lv) => Hub.OpenMineObject(lv);

    private void Raise()
    {
        // Comes first because Set_Mine and OpenMine take the level from the record. Callers have
        // already ruled out MaxLevel.
        Playerdata.Record.MineBuildLv = Level + 1;
        Set_Mine();
        OpenMine(Level);
    }
}
