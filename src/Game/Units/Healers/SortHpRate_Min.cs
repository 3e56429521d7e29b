namespace FifteenBanners.Game.Units;

/// <summary>An ally's place in its side's list and its share of health. The weakest sorts first.</summary>
internal readonly record struct SortHpRate_Min(int Idx, float Hprate) : IComparable<SortHpRate_Min>
{
    public int CompareTo(SortHpRate_Min other) => Hprate.CompareTo(other.Hprate);
}
