/*
 * Shows one hero, monster or boss in a popup that is reused from entry to entry. Set_Detail and
 * SetPvcDetail pick the table row and the level. They then call ShowEntry for what no level
 * changes, and PrintTableValues or PrintBattleValues for the six values that it leaves alone.
 * Without that second call, the values of the entry before would remain.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>One entry of the book: a hero's table values, or a monster or a boss as the player would meet it now.</summary>
[Template("Prefab/Popup/BookDetail")]
public sealed partial class BookDetail : Node
{
    /// <summary>The table of a kind of entry: "monster", "boss", or else "hero" and "pvc".</summary>
    public static List<HeroData> TableOf(string type) => type switch
    {
        "monster" => HeroManager.Instance.m_EnemyXmlList,
        "boss" => HeroManager.Instance.m_BossXmlList,
        _ => HeroManager.Instance.m_HeroXmlList,
    };

    public void Set_Detail(string type, int idx)
    {
        HeroData row = TableOf(type)[idx];
        if (type == "monster")
        {
            // Type 0 takes the stage level; other types take the level of their world, counted
            // from 0, so type 3 asks for world 2.
            int level = row.Type == 0 ? HeroCreator.GetMonsetLv() : HeroCreator.GetWolrdMonsterLv(row.Type - 1);
            HeroData monster = AtLevel(row, level, HeroCreator.Get_MonsterStat(level, hard: false));
            // Set before PrintBattleValues, which hands the whole unit to the Init calculations.
            monster.HGroup = Group.MONSTER;
            ShowEntry(type, row, GetString("str_book_level_now", level));
            PrintBattleValues(monster);
            // Replaces the skill text that ShowEntry has just written, so it must come after that
            // call.
            m_SkillText.Text = $"{GetString("str_monster_text", UnitCatalog.Monster(idx).AttackTargets)}\n{GetString(row.SkillText)}";
        }
        else
        {
            ShowEntry(type, row, GetString("str_at_level_1"));
            PrintTableValues(row, row.Ap, row.Hp);
        }
    }

    public void Set_Detail(string type, int idx, int lv)
    {
        // Leaves the popup as it is; entries of this kind are shown through SetPvcDetail.
        if (type == "pvc")
        {
            return;
        }

        HeroData row = TableOf(type)[idx];
        // A boss level counts from 0, so lv 0 reads as level 1; for other kinds lv is printed as
        // it is.
        ShowEntry(type, row, GetString("str_book_level_now", type == "boss" ? lv + 1 : lv));
        if (type == "boss")
        {
            // The factor hangs on the boss's number, not on lv. With a factor of 1.5, an attack of
            // 200 prints as 300; armor and the other values stay as in the table.
            float factor = HeroManager.BossApHpCalculate(idx);
            PrintTableValues(row, row.Ap * factor, row.Hp * factor);
        }
        else
        {
            PrintTableValues(row, HeroManager.ApHpCalculate(row.Ap, lv), HeroManager.ApHpCalculate(row.Hp, lv));
        }
    }

    /// <summary>A hero as it fights for the computer on the ladder.</summary>
    public void SetPvcDetail(int idx, int lv)
    {
        // "pvc" has no table of its own and falls to the hero table, as it does to the hero
        // catalog in ShowEntry.
        HeroData row = TableOf("pvc")[idx];
        ShowEntry("pvc", row, GetString("str_book_level_now", lv));
        PrintBattleValues(AtLevel(row, lv, PvCPopup.Get_PvCStat(lv)));
    }

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        Active = false;
    }

    private static HeroData AtLevel(HeroData row, int level, PvCStat points)
    {
        HeroData unit = HeroManager.NHeroData(row);
        unit.Lv = level;
        points.CopyTo(unit);
        return unit;
    }

    /// <summary>
    /// The second line is left out for a boss whose skill has no targets.
    /// </summary>
    private static string BossText(UnitDefinition boss) =>
        GetString("str_boss_text", boss.AttackTargets)
        + (boss.SkillTargets == 0 ? "" : $"\n{GetString("str_boss_skill_text", boss.SkillTargets)}");

    /// <summary>Opens the popup with all that does not depend on a level.</summary>
    private void ShowEntry(string type, HeroData row, string levelNote)
    {
        Active = true;
        UnitDefinition unit = type switch
        {
            "monster" => UnitCatalog.Monster(row.No),
            "boss" => UnitCatalog.Boss(row.No),
            _ => UnitCatalog.Hero(row.No),
        };
        m_Img.Show(unit.Look, row.ImgSize);
        m_HeroName.Text = GetString(row.Name);
        HeroManager.Set_TypeImg(row.Type, m_Type);
        // Emptied for monsters and bosses, or the traits of a hero shown before would stay.
        _traits.Text = type is "monster" or "boss" ? "" : HeroManager.Traits(row);
        _levelNote.Text = levelNote;
        m_Attspeed.Text = $"{row.AttSpeed:f1}";
        m_Range.Text = HeroManager.RangeText(row);
        m_SkillText.Text = type == "boss" ? BossText(unit) : GetString(row.SkillText);
    }

    /// <summary>
    /// Attack and health come in ready scaled; the other four are read from the row unscaled.
    /// </summary>
    private void PrintTableValues(HeroData row, float attack, float health)
    {
        (m_AP.Text, m_Hp.Text) = (Grouped(attack), Grouped(health));
        (m_Armor.Text, m_Void.Text) = (Plain(row.Armor), Plain(row.Void));
        (m_Miss.Text, m_Resist.Text) = (Plain(row.Miss), Plain(row.Resist));
    }

    private void PrintBattleValues(HeroData unit)
    {
        (m_AP.Text, m_Hp.Text) = (Grouped(HeroManager.InitAP(unit)), Grouped(HeroManager.InitHP(unit)));
        (m_Armor.Text, m_Void.Text) = (Plain(HeroManager.InitArmor(unit)), Plain(HeroManager.InitVoid(unit)));
        (m_Miss.Text, m_Resist.Text) = (Plain(HeroManager.InitMiss(unit)), Plain(HeroManager.InitResist(unit)));
    }
}
