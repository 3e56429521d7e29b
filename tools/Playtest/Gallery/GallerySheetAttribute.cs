namespace FifteenBanners.Playtest;

/// <summary>Marks a static method without parameters that returns a <see cref="Sheet"/> of the gallery.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GallerySheetAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
