using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Motor;

/// <summary>Files that ship or are downloaded together. Each is an asset, keyed by its name without the extension.</summary>
/// <param name="Name">Unique in the manifest.</param>
/// <param name="Location">A folder of the shipped content or the address of an archive, where "{x}" stands for the setting x.</param>
/// <param name="Labels">The groups that its assets belong to.</param>
/// <param name="Files">The names of its files.</param>
/// <param name="Hash">The SHA-256 of the archive; a shipped bundle has none.</param>
public sealed record BundleEntry(
    string Name,
    string Location,
    IReadOnlyList<string> Labels,
    IReadOnlyList<string> Files,
    string? Hash = null
);

/// <summary>The list of all bundles that the game knows.</summary>
public sealed record BundleManifest(IReadOnlyList<BundleEntry> Bundles)
{
    public const string FileName = "manifest.json";

    /// <summary>The setting that names a manifest file to use in place of the shipped one.</summary>
    public const string PathSetting = "content.manifest";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = MotorJsonContext.Default,
    };

    public static BundleManifest Load() =>
        Parse(File.ReadAllText(Settings.Get(PathSetting, Path.Combine(Folders.Shipped, FileName))));

    public static BundleManifest Parse(string text) =>
        JsonSerializer.Deserialize<BundleManifest>(text, Json) ?? throw new JsonException("The manifest is empty.");

    /// <summary>One line to a bundle, so that changes to different bundles merge.</summary>
    public string ToText()
    {
        var lines = Bundles.Select(bundle => "    " + JsonSerializer.Serialize(bundle, Json));
        return $"{{\n  \"bundles\": [\n{string.Join(",\n", lines)}\n  ]\n}}\n";
    }
}
