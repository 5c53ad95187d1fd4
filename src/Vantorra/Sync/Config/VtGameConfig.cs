/*
 * Holds cache expiration times, and lets a JSON file in the streaming assets overwrite values on
 * an object that is already constructed. LoadLocalValues does nothing when the file is missing.
 */
using Newtonsoft.Json.Linq;

namespace Vantorra;

/// <summary>A config record that can take values from an optional file shipped with the game.</summary>
[Synchronized(VtMergeRule.Overwrite)]
public class VtGameConfig(TimeSpan? defaultCacheExpiration) : VtConfig
{
    private static readonly TimeSpan StandardExpiration = TimeSpan.FromHours(12);

    public VtGameConfig()
        : this(null) { }

    public static VtFile LocalFile => VtMotorFolders.StreamingAssets.AddFile("GameConfig.json");

    /// <summary>
    /// Has no setter, so it still gives the constructed value after code assigns CacheExpiration.
    /// </summary>
    public TimeSpan DefaultCacheExpiration { get; } = defaultCacheExpiration ?? StandardExpiration;
    public TimeSpan CacheExpiration { get; set; } = defaultCacheExpiration ?? StandardExpiration;

    public void LoadLocalValues()
    {
        if (!LocalFile.Exists())
            return;

        var node = VtJsonUtil.LoadAndParse(LocalFile);
        // An empty JSON string counts as no values; another non-object, such as an array, throws
        // below.
        if (node is JValue { Value: "" })
            return;

        var values = node as JObject ?? throw new VtUnexpectedTypeError(node.GetType(), typeof(JObject));
        var logger = new VtLogger(nameof(VtGameConfig)).Create(LocalFile.GetFileName());
        new VtJsonMerger(logger).MergeInto(new VtSerializableData(this), values, VtMergeDataFlavor.Normal);
    }
}
