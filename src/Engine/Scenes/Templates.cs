using System.Reflection;

namespace FifteenBanners.Engine;

/// <summary>The display templates: functions, registered under their paths, that build a fresh object tree.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Node>> Builders = [];

    public static void Register(string path, Func<Node> build) => Builders[path] = build;

    /// <summary>Registers every class that carries a <see cref="TemplateAttribute"/>.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<TemplateAttribute>() is { } template)
            {
                Register(template.Path, () => (Node)Activator.CreateInstance(type)!);
            }
        }
    }

    /// <summary>Builds a copy. Nothing in it runs until it is added to the scene.</summary>
    public static T Create<T>(string path)
        where T : Node =>
        Builders.TryGetValue(path, out Func<Node>? build) ? (T)build() : throw new KeyNotFoundException($"No template at {path}.");
}
