using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>The settings that the game ships with, as the defaults of the values that both sides must agree on.</summary>
internal static class ShippedSettings
{
    private static readonly Dictionary<string, string> Values = Read();

    public static string Get(string key) => Values.GetValueOrDefault(key, "");

    private static Dictionary<string, string> Read()
    {
        using var file = typeof(ShippedSettings).Assembly.GetManifestResourceStream("shipped-settings.json")!;
        return JsonSerializer.Deserialize<Dictionary<string, string>>(file, Json.HandEdited) ?? [];
    }
}
