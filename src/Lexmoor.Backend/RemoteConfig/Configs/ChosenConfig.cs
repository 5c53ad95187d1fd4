using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>A config as one audience gets it: one variant, with its overrides merged in.</summary>
internal sealed class ChosenConfig
{
    private readonly ConfigDefinition _config;
    private readonly ConfigPart _variant;
    private readonly List<ConfigPart> _overrides;
    private readonly Filters? _filters;
    private readonly JsonNode _data;

    public ChosenConfig(ConfigDefinition config, ConfigPart variant, List<ConfigPart> overrides)
    {
        (_config, _variant, _overrides) = (config, variant, overrides);
        _data = overrides.Aggregate(variant.Data.DeepClone(), (data, patch) => Merge(data, patch.Data));

        // The game knows an experiment's document by the variant's filter, so an override's experiment must show there too.
        List<string> enrollments =
        [
            .. overrides.Prepend(variant).SelectMany(part => part.Filters?.Enrollments ?? []).Distinct(),
        ];
        _filters = enrollments is [] ? variant.Filters : (variant.Filters ?? new()) with { Enrollments = enrollments };

        // The client keeps all of this under the hash, not just the data.
        Hash = Digest.Of(_data, _filters, overrides);
    }

    public string Id => _config.Id;
    public string VariantId => _variant.Id;
    public string Hash { get; }
    public Dictionary<string, List<string>> Tags => _config.Tags;

    public object ToWire(bool withData) =>
        new
        {
            Tags,
            variants = new Dictionary<string, object>
            {
                [VariantId] = new
                {
                    meta = new { filters = _filters },
                    Hash,
                    data = withData ? _data : null,
                },
            },
            overrides = _overrides
                .Index()
                .DistinctBy(o => o.Item.Id)
                .ToDictionary(
                    o => o.Item.Id,
                    o => new { meta = new { order = o.Index, o.Item.Filters }, hash = Digest.Of(o.Item.Data) }
                ),
        };

    /// <summary>Objects merge by key; anything else is replaced whole.</summary>
    private static JsonNode Merge(JsonNode? data, JsonNode patch)
    {
        if (data is not JsonObject target || patch is not JsonObject changes)
            return patch.DeepClone();
        foreach (var (key, change) in changes)
            target[key] = change is null ? null : Merge(target[key]?.DeepClone(), change);
        return target;
    }
}
