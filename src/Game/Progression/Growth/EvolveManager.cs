namespace FifteenBanners.Game.Progression;

/// <summary>The growth screen of one owned hero: stat points, evolution, special skills and range.</summary>
[Template("Prefab/Popup/Evolve")]
public sealed partial class EvolveManager : SingleNode<EvolveManager>
{
    private const int StatTab = 0;
    private const int EvolutionTab = 1;
    private const int SpecialTab = 2;
    private const int RangeTab = 3;

    /// <summary>The stored record itself: every change is made in place.</summary>
    private HeroData m_herodata = new();

    /// <summary>Fills all four tabs. The one shown stays the one that the screen was closed on.</summary>
    public void Open_Evolve(HeroData data)
    {
        m_herodata = data;
        _title.Text = GetString("str_growth_title", GetString(data.Name), data.Lv);
        OpenStats();
        OpenEvolution();
        OpenSpecialSkills();
        m_RangeManager.SetData(data);
    }

    public void Exit_Evolve()
    {
        HeroDetail._instance.ReSet_Detail();
        Active = false;
        SoundManager._instance.PlaySound_Close();
    }

    public void Btn_Stat()
    {
        ChooseTab(StatTab);
        Print_Stat();
    }

    public void Btn_Chage() => ChooseTab(EvolutionTab);

    public void Btn_Special() => ChooseTab(SpecialTab);

    public void Btn_Other() => ChooseTab(RangeTab);

    protected override void OnCreate()
    {
        TabDepth(EvolutionTab);
        ShowSlot(0);
    }

    private void ChooseTab(int tab)
    {
        SoundManager._instance.PlaySound_Tab();
        TabDepth(tab);
    }

    private void TabDepth(int tab)
    {
        m_TabImg.Highlight(tab);
        Blocks.ShowOnly([m_Stat, m_Evolution, m_Special, m_RangeManager], tab);
    }
}
