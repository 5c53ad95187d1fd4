/*
 * Adds sources and sinks to the shared resource builder and checks them against the event as
 * filled so far. Call Create, then WithBalances, then WithSources and WithSinks in either order,
 * because Validate reads the balances already stored. Only signs and names are checked; the
 * amounts are not added up against the balances.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="ResourceTransactionEvent"/>; give the balances before the sources and sinks.</summary>
public sealed class ResourceTransactionEventBuilder
    : ResourceEventBuilder<ResourceTransactionEvent, ResourceTransactionEventBuilder>
{
    private ResourceTransactionEventBuilder(string context)
        : base(context) { }

    public static ResourceTransactionEventBuilder Create(string context) => new(context);

    public ResourceTransactionEventBuilder WithSourceEventId(string? sourceEventId) =>
        With(e => e.sourceEventId = sourceEventId);

    /// <summary>Throws unless every amount is positive and names a resource among the balances.</summary>
    public ResourceTransactionEventBuilder WithSources(IEnumerable<ResourceKeyValue>? sources) =>
        With(e => e.sources = Validate(sources, "Source", sign: 1));

    public ResourceTransactionEventBuilder WithSources(IEnumerable<KeyValuePair<string, long>>? sources) =>
        WithSources(ResourceEventUtility.ConvertValues(sources));

    /// <summary>Throws unless every amount is negative and names a resource among the balances.</summary>
    public ResourceTransactionEventBuilder WithSinks(IEnumerable<ResourceKeyValue>? sinks) =>
        With(e => e.sinks = Validate(sinks, "Sink", sign: -1));

    public ResourceTransactionEventBuilder WithSinks(IEnumerable<KeyValuePair<string, long>>? sinks) =>
        WithSinks(ResourceEventUtility.ConvertValues(sinks));

    [AnalyticsTestEventCreator(13)]
    public static Task<AnalyticEvent[]> CreateResourceTransactionEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create("debugpanel")
                .WithBalances([new ResourceKeyValue("debugpanel", 1337)])
                .WithSinks([new ResourceKeyValue("debugpanel", -1337)])
                .WithSources([new ResourceKeyValue("debugpanel", 1337)])
        );

    /// <summary>
    /// Returns a copy to store, or null for null input. It throws before the caller's assignment
    /// happens, so a rejected list leaves earlier sources or sinks untouched.
    /// </summary>
    private ResourceKeyValue[]? Validate(IEnumerable<ResourceKeyValue>? changes, string kind, int sign)
    {
        var items = changes?.ToArray();
        foreach (var (key, value) in items ?? [])
        {
            // Math.Sign gives -1, 0 or 1, so zero is refused for both kinds: a sink of -5 gives -1
            // and passes, while 5 or 0 throws.
            if (Math.Sign(value) != sign)
                throw new ArgumentException(
                    $"{kind} value for key '{key}' should be {(sign > 0 ? "positive" : "negative")}"
                );
            // Read inside the loop, so balances are demanded only when there is a change to check;
            // null and empty lists pass without them.
            var balances = Instance.balances;
            ArgumentNullException.ThrowIfNull(balances);
            // Names must match exactly, including case: "Gold" does not find a balance named
            // "gold".
            if (!balances.Any(balance => balance.key == key))
                throw new ArgumentException($"{kind} key '{key}' should have a corresponding balance key");
        }
        return items;
    }
}
