using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>The server's answer to a query, before it is cached.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record QueryResult
{
    /// <summary>Set by the client, as is the bucket.</summary>
    public string? Identity { get; init; }
    public string Bucket { get; init; } = Query.DefaultBucket;
    public string? QueryHash { get; init; }
    public string? RevisionId { get; init; }
    public ConfigEntryCollection? Configs { get; init; }
    public Fetched<Enrollment>? Experiments { get; init; }
    public Fetched<Segment>? Segments { get; init; }
    public Fetched<Trait>? Traits { get; init; }

    /// <summary>A list that the server worked out for the player.</summary>
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
    public sealed record Fetched<T>(bool Updated, T[]? Data);
}
