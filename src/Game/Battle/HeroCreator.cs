namespace FifteenBanners.Game.Battle;

/// <summary>Puts both sides of a battle on the field, and notices when it is over.</summary>
public sealed partial class HeroCreator : SingleNode<HeroCreator>
{
    public DJType m_DJType { get; private set; } = DJType.Home;

    public void Set_DJ(DJType state) => m_DJType = state;
}
