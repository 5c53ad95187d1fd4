/*
 * Collects identities on one event, which Create starts with its context. The WithIdentity
 * overloads wrap their argument until it reaches WithIdentities, where the event is changed. That
 * method refuses a null or empty collection, so a call that adds nothing is an error.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>Builds an <see cref="IdentitySnapshotEvent"/>; a later identity replaces an earlier one of its type.</summary>
public sealed class IdentitySnapshotEventBuilder
    : AnalyticEventBuilder<IdentitySnapshotEvent, IdentitySnapshotEventBuilder>
{
    private IdentitySnapshotEventBuilder(string? context)
        : base(new IdentitySnapshotEvent(context)) { }

    public static IdentitySnapshotEventBuilder Create(string? context) => new(context);

    public IdentitySnapshotEventBuilder WithIdentity(string? idType, string? idValue, DateTime idReportedAtUtc) =>
        WithIdentity(new IdentityInfo(idType, idValue, idReportedAtUtc));

    public IdentitySnapshotEventBuilder WithIdentity(IdentityInfo identity) => WithIdentities([identity]);

    public IdentitySnapshotEventBuilder WithIdentities(IEnumerable<IdentityInfo>? identities)
    {
        // ToArray walks the sequence a single time, so the length check and the code below work on
        // the same items.
        if (identities?.ToArray() is not { Length: > 0 } added)
            throw new ArgumentException("Collection cannot be null or empty", nameof(identities));
        if (Instance.identities is not { } stored)
            return With(e => e.identities = added);

        foreach (var identity in added)
        {
            // Types compare by ordinal string equality, and two null types count as equal. The
            // newcomer goes to the end: a, b plus a new a gives b, a.
            if (stored.FirstOrDefault(other => other.idType == identity.idType) is { } replaced)
                stored.Remove(replaced);
            stored.Add(identity);
        }
        return this;
    }

    [AnalyticsTestEventCreator(2)]
    public static Task<AnalyticEvent[]> CreateIdentitySnapshotEventTestEvents(int startEventNumber) =>
        TestEvents(
            startEventNumber,
            Create("debugpanel").WithIdentity("debugpanel-test", "debugpanel-value", Time.UtcNow)
        );
}
