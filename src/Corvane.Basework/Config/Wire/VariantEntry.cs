using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>A variant, without its data when the client has said that it holds the hash.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record VariantEntry
{
    public MetaData? Meta { get; init; }
    public string? Hash { get; init; }

    [JsonConverter(typeof(JsonToStringConverter))]
    public string? Data { get; init; }
}
