/*
 * Runs the evolution page, where a hero turns into another form of its tree or back into the
 * first. OpenEvolution shows the tree and selects the hero's own form; a tap on an item moves the
 * target through Set_Detail. Btn_Evolve and Btn_Init_Evlove check the price and pass a callback to
 * Hub.CheckDia. Both callbacks end in Change_Hero, which swaps the record in the storage and
 * saves.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class EvolveManager
{
    /// <summary>The forms whose evolution costs more gems.</summary>
    private static readonly int[] Grade2HighPriceNo = [96, 100, 104, 124];
    /// <summary>
    /// Looked up for targets of grade 4 as well as grade 3.
    /// </summary>
    private static readonly int[] Grade3HighPriceNo = [97, 98, 101, 102, 105, 106, 125];

    /// <summary>The member of the tree that was selected last.</summary>
    private int m_HeroNo;

    /// <summary>
    /// Looked up at each use, so it follows m_HeroNo at once.
    /// </summary>
    private HeroData Target => HeroManager.Instance.m_HeroXmlList[m_HeroNo];

    /// <summary>Makes a member of the tree the target, and shows its table values and its price.</summary>
    public void Set_Detail(int no)
    {
        m_HeroNo = no;
        HeroData target = Target;
        // With NextNo at -1, -2 or 999, a form one grade above the hero may be chosen; otherwise
        // only NextNo itself. A grade 2 hero with 999 can take grade 3 forms, one with 97 only
        // form 97.
        m_BtnEvolution.Active = m_herodata.NextNo is -1 or -2 or 999 ? target.Grade == m_herodata.Grade + 1 : no == m_herodata.NextNo;
        _whyNot.Text = m_BtnEvolution.Active ? "" : GetString(no == m_herodata.No ? "str_evolve_this_form" : "str_evolve_not_next");

        m_HeroName.Text = GetString(target.Name);
        HeroManager.Set_TypeImg(target.Type, m_TypeImg);
        _traits.Text = HeroManager.Traits(target);
        (m_Ap.Text, m_Hp.Text) = (Plain(target.Ap), Plain(target.Hp));
        (m_Armor.Text, m_Void.Text) = (Plain(target.Armor), Plain(target.Void));
        (m_Miss.Text, m_Resist.Text) = (Plain(target.Miss), Plain(target.Resist));
        m_AttSpeed.Text = $"{target.AttSpeed:f1}";
        m_Skill.Text = GetString(target.SkillText);

        m_ConditionLv.Text = $"Lv.{ConditionLv(target.Grade)}";
        m_ConditionDia.Text = $"x{ConditionDia(target.Grade, no)}";
        m_LHeartPrice.Text = $"x{ConditionHCoin(target.Grade)}";
    }

    public void Set_Light(Vector3 position) => (m_Light.Position, m_Light.Active) = (position, true);

    /// <summary>
    /// Tests level, then coins, then gems, and tells of the first that falls short. Whether the
    /// target is a valid next step is settled earlier, by Set_Detail showing or hiding the button.
    /// </summary>
    public void Btn_Evolve()
    {
        int grade = Target.Grade;
        if (m_herodata.Lv < ConditionLv(grade))
        {
            Hub.Tell(GetString("str_low_lv"));
        }
        else if (Playerdata.Record.HeroCoin < ConditionHCoin(grade))
        {
            Hub.Tell(GetString("str_no_ingredient"));
        }
        else
        {
            // No coins are taken here; that waits for Sucsess.
            Hub.CheckDia(true, ConditionDia(grade, m_HeroNo), Sucsess);
        }
    }

    /// <summary>Turns an evolved hero back into the first form of its tree.</summary>
    public void Btn_Init_Evlove()
    {
        int price = InitPirce(m_herodata.Grade);
        if (price > 0)
        {
            Hub.Ask($"{price} {GetString("str_spend_dia")}", yes: () => Hub.CheckDia(false, price, Init_Sucsess));
        }
    }

    /// <summary>
    /// Takes the grade of the target, not of the hero: a step to grade 3 needs level 200.
    /// </summary>
    private static int ConditionLv(int grade) => grade switch { 2 => 50, 3 => 200, 4 => 7000, _ => 0 };

    /// <summary>
    /// Form 97 at grade 3 costs 300 gems and an unlisted one 200; at grade 4 the same test gives
    /// 400 or 300.
    /// </summary>
    private static int ConditionDia(int grade, int heroNo) => grade switch
    {
        2 => Grade2HighPriceNo.Contains(heroNo) ? 100 : 50,
        3 => Grade3HighPriceNo.Contains(heroNo) ? 300 : 200,
        4 => Grade3HighPriceNo.Contains(heroNo) ? 400 : 300,
        _ => 0,
    };

    /// <summary>
    /// Takes the hero's present grade. A result of 0 means that there is nothing to reset, which
    /// disables the button.
    /// </summary>
    private static int InitPirce(int grade) => grade switch { 2 => 25, 3 => 100, 4 => 150, _ => 0 };

    /// <summary>
    /// The coin price comes from Target, so the grade passed in must be the target's own. Below
    /// grade 3 no coins are asked.
    /// </summary>
    private int ConditionHCoin(int grade) => grade < 3 ? 0 : Target.Hcoin;

    private void OpenEvolution()
    {
        m_Light.Active = false;
        m_EvolveType.ShowOnly(m_herodata.Evolvetype - 1);
        // Evolvetype counts from 1 and the trees from 0. A type without a tree gives null here,
        // and no tree is filled.
        m_EvolveType.ElementAtOrDefault(m_herodata.Evolvetype - 1)?.Set_data(m_herodata);
        Set_Detail(m_herodata.No);

        int resetPrice = InitPirce(m_herodata.Grade);
        _resetButton.Show("dia", resetPrice > 0 ? $"{resetPrice}" : "-");
        _resetButton.Enabled = resetPrice > 0;
        (_gems.Text, _heroCoins.Text) = ($"{Playerdata.Record.Dia:N0}", $"{Playerdata.Record.HeroCoin:N0}");
    }

    private void Sucsess()
    {
        Hub.SetHeroCoin(-ConditionHCoin(Target.Grade));
        Change_Hero(HeroManager.NHeroData(Target));
    }

    /// <summary>
    /// The first entry of Set is the form to return to, so Set must not be empty.
    /// </summary>
    private void Init_Sucsess() => Change_Hero(HeroManager.NHeroData(HeroManager.Instance.m_HeroXmlList[m_herodata.Set[0]]));

    /// <summary>Replaces the hero by a new form, which stands last in the storage and in no deck.</summary>
    private void Change_Hero(HeroData form)
    {
        // The record's own StoreIdx is only as fresh as the last drawing of the storage.
        MenuHero menu = MenuHero._instance;
        menu.Out_HeroStore(HeroManager.Get_HeroStore().IndexOf(m_herodata));
        HomeHeros._instance.SetHomeHeros();
        // Done before the form enters the storage and is saved. A gain that HandDown does not list
        // is lost when a hero evolves or is reset.
        HandDown(m_herodata, form);
        HeroManager.Go_HeroStore(form);

        Exit_Evolve();
        menu.Set_Grid(true);
        menu.Set_Grid_Store(true);
        HeroDetail._instance.LockDetatil(true);
        if (form.Grade is 2 or 3)
        {
            MyGames._instance.Register_Achieve(form.Grade);
        }

        if (Playerdata.Record.FirstTime(TutorialMark.FirstEvolution))
        {
            Hub.Tell(GetString("str_evolve_go_store"));
        }

        // Comes last, so that the save holds the new form and its gains.
        Playerdata.Instance.SaveUserData();
    }

    /// <summary>Passes on all that a hero has gained, except its range setting.</summary>
    private static void HandDown(HeroData from, HeroData to)
    {
        (to.Lv, to.Point, to.SpecialSkill, to.SpecialSkill2) = (from.Lv, from.Point, from.SpecialSkill, from.SpecialSkill2);
        (to.P_Ap, to.P_Hp, to.P_Armor, to.P_Miss, to.P_Resist) = (from.P_Ap, from.P_Hp, from.P_Armor, from.P_Miss, from.P_Resist);
        (to.P_Void, to.P_CriRate, to.P_CriAp) = (from.P_Void, from.P_CriRate, from.P_CriAp);
        (to.P_Blow, to.P_Stun) = (from.P_Blow, from.P_Stun);
        // ConvertAll makes a new list, so the two records do not share one.
        to.Item = from.Item.ConvertAll(ItemManager.NItemData);
    }
}
