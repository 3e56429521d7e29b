namespace FifteenBanners.Game.Core;

/// <summary>The things that happen once for a record, by their place in <see cref="UserData.m_Tutorial"/>.</summary>
public enum TutorialMark
{
    GiftHero,
    HeroTab,
    RecruitTab,
    BagTab,
    FirstReturnHome,
    AutoButton,
    FirstEvolution,
    FirstPurchase,
}
