using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The configs of an answer by their ids, in the order they came.</summary>
public sealed class ConfigEntryCollection : OrderedDictionary<string, ConfigEntry?>;

/// <summary>The variants of a config by their ids; the client uses the first.</summary>
public sealed class VariantCollection : OrderedDictionary<string, VariantEntry?>;

/// <summary>One config of an answer.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record ConfigEntry
{
    public VariantCollection? Variants { get; init; }
    public TagsCollection? Tags { get; init; }
    public Dictionary<string, OverrideEntry?>? Overrides { get; init; }
}

/// <summary>A variant, without its data when the client has said that it holds the hash.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record VariantEntry
{
    public MetaData? Meta { get; init; }
    public string? Hash { get; init; }

    [JsonConverter(typeof(JsonToStringConverter))]
    public string? Data { get; init; }
}

/// <summary>An override, which the server has already merged into the variant's data.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record OverrideEntry
{
    public OverrideMetaData? Meta { get; init; }
    public string? Hash { get; init; }

    [JsonConverter(typeof(JsonToStringConverter))]
    public string? Data { get; init; }
}

/// <summary>The place of an override among the others, and whom it is for.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record OverrideMetaData(int Order, FilterData? Filters);
