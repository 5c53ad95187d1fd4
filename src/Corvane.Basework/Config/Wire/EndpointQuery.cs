using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The body of a query request. The members carry their names on the wire.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class EndpointQuery(Query query)
{
    public Fetch? fetch { get; init; }
    public Query query { get; } = query;
    public KnownValues knownValues { get; init; } = new(null, []);

    /// <summary>What the server shall work out about the player first.</summary>
    public sealed record Fetch(bool enrollments, bool segments, IReadOnlyDictionary<string, object?>? experimentParams);

    /// <summary>What the cache holds already, so that the server can leave it out.</summary>
    public sealed record KnownValues(string? queryHash, Dictionary<string, KnownValues.KnownConfig> configs)
    {
        /// <summary>The cached variants of a config, by their ids.</summary>
        public sealed record KnownConfig(Dictionary<string, KnownVariant> variants);

        /// <summary>The cached versions of a variant.</summary>
        public sealed record KnownVariant(List<string> hashes);
    }
}
