using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Motor;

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
