namespace FifteenBanners.Game.Core;

/// <summary>A list as the record nests it: an object with the single key "target".</summary>
public sealed class Serialization<T>
{
    public List<T> target = [];
}
