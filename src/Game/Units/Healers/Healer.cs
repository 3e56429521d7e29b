namespace FifteenBanners.Game.Units;

/// <summary>A kind that heals its own side, the weakest first.</summary>
public abstract class Healer : HeroCommon
{
    private readonly List<SortHpRate_Min> _healOrder = [];

    /// <summary>Heals the living allies with the smallest shares of health, of which the healer may be one.</summary>
    /// <param name="skipEmptyBars">Whether to pass over an ally that fights on without hit points, and cannot be healed.</param>
    protected void CureWeakest(int count, float amount, bool skipEmptyBars)
    {
        List<HeroCommon> allies = Allies;
        _healOrder.Clear();
        for (int i = 0; i < allies.Count; i++)
        {
            if (!allies[i].m_DieFlag && (!skipEmptyBars || allies[i].GetHpRate() > 0))
            {
                _healOrder.Add(new SortHpRate_Min(i, allies[i].GetHpRate()));
            }
        }

        _healOrder.Sort();
        for (int i = 0; i < count && i < _healOrder.Count; i++)
        {
            allies[_healOrder[i].Idx].Cure(amount, HealEffect);
        }
    }
}
