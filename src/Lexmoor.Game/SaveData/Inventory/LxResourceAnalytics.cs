/*
 * Turns grants, spends, seeded starting amounts and inventory snapshots into analytics events. The
 * transaction methods start from one shared builder that carries the balance, then add the change
 * as a source or a sink. Report takes a function, not a finished event, so that building the event
 * runs under the guard as well as tracking it. The currency controller calls Granted and Spent
 * after it has changed the amount.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Reports currency changes. A failure is logged, and never aborts the grant or spend that it tells of.</summary>
internal static class LxResourceAnalytics
{
    /// <summary>
    /// Takes the id because an entry is seeded before its controller exists; the starting amount is
    /// both the balance and the source.
    /// </summary>
    public static void Seeded(CurrencyId id) =>
        Report(() =>
            Transaction("seedCurrency", id, id.StartingAmount).WithSources(Amount(id, id.StartingAmount)).Build()
        );

    public static void Granted(
        LxConsumableItemSaveController currency,
        int amount,
        string context,
        IDictionary<string, object?>? metadata,
        string? sourceEventId
    ) =>
        Report(() =>
        {
            // A grant of 50 on top of 100 coins reports a balance of 150 and a source of 50.
            // WithTeam writes into the dictionary, so null is replaced by an empty one first.
            var builder = Transaction(context, currency.Id, currency.Current)
                .WithSources(Amount(currency.Id, amount))
                .WithMetadata(WithTeam(metadata ?? new Dictionary<string, object?>()));
            return (sourceEventId is null ? builder : builder.WithSourceEventId(sourceEventId)).Build();
        });

    /// <summary>
    /// The amount comes in positive and is negated for the sink: spending 30 of 150 coins reports a
    /// balance of 120 and a sink of -30.
    /// </summary>
    public static void Spent(
        LxConsumableItemSaveController currency,
        int amount,
        string context,
        IDictionary<string, object?>? metadata
    ) =>
        Report(() =>
            Transaction(context, currency.Id, currency.Current)
                .WithSinks(Amount(currency.Id, -amount))
                .WithMetadata(metadata)
                .Build()
        );

    public static void Snapshot(string context, IEnumerable<LxConsumableItemSaveController> currencies) =>
        Report(() =>
            ResourceSnapshotEventBuilder
                .Create(context)
                .WithBalances(currencies.Select(currency => new ResourceKeyValue(currency.Id.Value, currency.Current)))
                .Build()
        );

    private static void Report(Func<AnalyticEvent> build) =>
        LxAnalyticsGuard.Run(() => LxApp.Instance.Analytics.Track(build()));

    private static ResourceTransactionEventBuilder Transaction(string context, CurrencyId id, int balance) =>
        ResourceTransactionEventBuilder.Create(context).WithBalances(Amount(id, balance));

    private static ResourceKeyValue[] Amount(CurrencyId id, int amount) => [new(id.Value, amount)];

    /// <summary>
    /// TryAdd keeps a value that the caller already set under either key; what is added lands in
    /// the dictionary passed in.
    /// </summary>
    private static IDictionary<string, object?> WithTeam(IDictionary<string, object?> metadata)
    {
        var teams = LxApp.Instance.TeamsService;
        if (teams?.PlayerTeamId is { Length: > 0 } teamId)
            metadata.TryAdd("teamId", teamId);
        if (teams?.PlayerTeamMetadata is { } team)
            metadata.TryAdd("teamLeague", team.TeamLeaderboardTier);
        return metadata;
    }
}
