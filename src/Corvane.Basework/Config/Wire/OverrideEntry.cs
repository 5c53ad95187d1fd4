using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>An override, which the server has already merged into the variant's data.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record OverrideEntry
{
    public OverrideMetaData? Meta { get; init; }
    public string? Hash { get; init; }

    [JsonConverter(typeof(JsonToStringConverter))]
    public string? Data { get; init; }
}
