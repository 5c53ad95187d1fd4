namespace Corvane.Basework;

/// <summary>Tracks the player's external identifiers whenever they or the player change.</summary>
/// <remarks>The snapshots are marked as personal data, so it is <see cref="PiiEventGate"/> that waits for consent.</remarks>
internal static class IdentitySnapshotWatcher
{
    public static void Watch(IIdentityService identity, IAnalyticsService analytics)
    {
        identity.PlayerIdChanged += (_, _, _) => SendNewSnapshot();
        identity.ExternalIdentifiers.IdentifiersChanged += _ => SendNewSnapshot();

        void SendNewSnapshot()
        {
            var identities = identity
                .ExternalIdentifiers.Identifiers.Values.Select(id => new IdentityInfo(
                    id.Name,
                    id.Value,
                    id.ReportedAtUtc
                ))
                .ToList();
            if (identities.Count > 0)
                analytics.Track(IdentitySnapshotEventBuilder.Create("bw.analytics").WithIdentities(identities).Build());
        }
    }
}
