/*
 * Runs the special-skill page, where a hero may hold one skill in each of two slots. A tap on a
 * skill goes through Explain, which remembers its number, marks it and describes it. The learn
 * button of a slot then writes that number into the hero through Learn. The slots share one
 * remembered number, so the choice carries over when the slot tab changes.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class EvolveManager
{
    /// <summary>The levels at which the two special-skill slots open.</summary>
    private const int FirstSlotLevel = 500;
    private const int SecondSlotLevel = 4000;

    /// <summary>The skill tapped last in this visit, from 1 to 5, in either slot; 0 before the first.</summary>
    private int m_SpecialSkillIdx;

    public void Btn_SpecialGrade1() => ChooseSlot(0);

    public void Btn_SpecialGrade2() => ChooseSlot(1);

    public void Btn_Skill1() => Explain(1);

    public void Btn_Skill2() => Explain(2);

    public void Btn_Skill3() => Explain(3);

    public void Btn_Skill4() => Explain(4);

    public void Btn_Skill5() => Explain(5);

    public void Btn_SpsGrade2_1() => Explain(1);

    public void Btn_SpsGrade2_2() => Explain(2);

    public void Btn_SpsGrade2_3() => Explain(3);

    public void Btn_SpsGrade2_4() => Explain(4);

    public void Btn_SpsGrade2_5() => Explain(5);

    /// <summary>
    /// Passed by reference, so that Learn can write to either slot's field of the hero.
    /// </summary>
    public void Btn_Skill_systemOn() => Learn(ref m_herodata.SpecialSkill, m_Special_Grade[0]);

    public void Btn_Skill2_systemOn() => Learn(ref m_herodata.SpecialSkill2, m_Special_Grade[1]);

    private void OpenSpecialSkills()
    {
        Array.ForEach(m_Special_Grade, page => page.Set_SpsCommentColor(m_herodata.Lv));
        m_Special_Grade[0].Set_SelectImg(m_herodata.SpecialSkill);
        m_Special_Grade[1].Set_SelectImg(m_herodata.SpecialSkill2);
        // Clears the choice of an earlier visit and shows the prompt to pick a skill.
        Explain(0);
    }

    private void ChooseSlot(int index)
    {
        SoundManager._instance.PlaySound_Tab();
        ShowSlot(index);
        // Must follow ShowSlot, since Explain reads which page is active. With skill 3 chosen, a
        // change to the second slot describes that slot's skill 3.
        Explain(m_SpecialSkillIdx);
    }

    private void ShowSlot(int index)
    {
        m_Special_Grade.ShowOnly(index);
        _slotTabs.Highlight(index);
    }

    /// <summary>Describes the skill that the shown slot's button would learn, at the hero's level.</summary>
    private void Explain(int skill)
    {
        m_SpecialSkillIdx = skill;
        Array.ForEach(m_Special_Grade, page => page.Highlight(skill));
        if (skill == 0)
        {
            m_Special_Comment.Text = GetString("str_sps_pick");
            return;
        }

        (int slot, float value) = m_Special_Grade[0].Active
            ? (1, SkillManager.SpSkill_Value(skill, HeroManager.SpSkill_Lv(m_herodata.Lv)))
            : (2, SkillManager.SpSkill2_Value(skill, HeroManager.SpSkill2_Lv(m_herodata.Lv)));
        // Slot 2 and skill 3 give the key str_stat2_comment3; a value of 0.25 is shown as 25%.
        m_Special_Comment.Text = GetString($"str_stat{slot}_comment{skill}", $"[22dd22]{Round(value * 100)}%[-]");
    }

    private void Learn(ref int skill, SpecialSkillPage page)
    {
        // The opening level itself is enough: a hero at 500 can use the first slot.
        if (m_herodata.Lv < page.OpensAtLevel)
        {
            Hub.Tell(GetString("str_low_lv"));
            return;
        }

        skill = m_SpecialSkillIdx;
        page.Set_SelectImg(skill);
        HeroDetail._instance.Set_SpSImg();
        Hub.Tell(GetString("str_sps_systemon"));
    }
}
