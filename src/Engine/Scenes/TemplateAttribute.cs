namespace FifteenBanners.Engine;

/// <summary>Registers a node class's parameterless constructor as the display template of a path.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
