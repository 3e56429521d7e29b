namespace FifteenBanners.Game.Battle;

/// <summary>Keeps the damage that each team member deals, and drives the board that shows it.</summary>
public sealed class BattleManager : Singleton<BattleManager>
{
    private readonly List<BattleData> m_BtdataList = [];

    public void PlusDamage(int idx, float damage) => m_BtdataList[idx] = new BattleData(idx, m_BtdataList[idx].Damage + damage);
}
