using System.Collections.Concurrent;

namespace Motor;

/// <summary>Shipped things by key: text files under content/Resources, and objects that code has registered.</summary>
public static class Resources
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];
    private static readonly ConcurrentDictionary<string, Func<object>> Factories = new();

    /// <summary>Declares how a resource is made, be it a blueprint or data. Each load makes a new one.</summary>
    public static void Register(string key, Func<object> factory) => Factories[key] = factory;

    public static T? Load<T>(string key)
        where T : class => Factories.TryGetValue(key, out var factory) ? factory() as T : null;

    /// <summary>The text of a resource, whose key may leave out the extension; null when there is none.</summary>
    public static string? LoadText(string key) =>
        Extensions
            .Select(extension => Path.Combine(Folders.Shipped, "Resources", key + extension))
            .FirstOrDefault(File.Exists)
            is { } path
            ? File.ReadAllText(path)
            : null;
}
