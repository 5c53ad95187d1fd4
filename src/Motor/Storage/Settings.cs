using System.Collections.Concurrent;
using System.Text.Json;

namespace Motor;

/// <summary>
/// What an installation may differ in: addresses, keys and links. Values come from the shipped "settings.json",
/// then from one in the data folder, then from the host; the later wins.
/// </summary>
public static class Settings
{
    private const string FileName = "settings.json";

    private static readonly ConcurrentDictionary<string, string> Values = new();

    public static string Get(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>Sets a value for this run only.</summary>
    public static void Set(string key, string value) => Values[key] = value;

    internal static void Load(IReadOnlyDictionary<string, string> overrides)
    {
        Values.Clear();
        foreach (var (key, value) in Read(Folders.Shipped).Concat(Read(Folders.Data)).Concat(overrides))
            Values[key] = value;
    }

    private static Dictionary<string, string> Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return [];
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
            return document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{path} is not a JSON object of settings: {exception.Message}", exception);
        }
    }
}
