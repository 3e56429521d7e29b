namespace FifteenBanners.Playtest;

/// <summary>Marks a static method that takes a <see cref="PreparedGame"/> from its home screen to a screen of the gallery.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GallerySceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
