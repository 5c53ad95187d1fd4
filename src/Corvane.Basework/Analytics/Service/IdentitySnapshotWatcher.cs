namespace Corvane.Basework;

/// <summary>Tracks the player's external identifiers whenever they or the player change.</summary>
/// <remarks>
/// The snapshots are marked as personal data, so it is <see cref="PiiEventGate"/> that waits for consent. A consent
/// checker, where one is given, narrows them further: until its first change, only the identifiers that are not
/// personal data are sent, and after it, the full set if that change brought consent.
/// </remarks>
internal sealed class IdentitySnapshotWatcher
{
    private readonly IIdentityService _identity;
    private readonly IAnalyticsService _analytics;
    private readonly IConsentChecker? _consentChecker;
    private bool _canSendPii;

    public IdentitySnapshotWatcher(
        IIdentityService identity,
        IAnalyticsService analytics,
        IConsentChecker? consentChecker = null
    )
    {
        _identity = identity;
        _analytics = analytics;
        _consentChecker = consentChecker;
        _canSendPii = consentChecker?.HasConsent ?? true;
        if (!_canSendPii)
            consentChecker!.ConsentChanged += OnConsentChanged;

        identity.PlayerIdChanged += (_, _, _) => SendNewSnapshot();
        identity.ExternalIdentifiers.IdentifiersChanged += _ => SendNewSnapshot();
    }

    /// <summary>Whether the player has agreed to personal data being sent, and word of when that changes.</summary>
    public interface IConsentChecker
    {
        bool HasConsent { get; }
        event Action? ConsentChanged;
    }

    /// <summary>
    /// Listens for the first change only, and sends a snapshot with what it allows: personal identifiers only if
    /// that change brought consent.
    /// </summary>
    private void OnConsentChanged()
    {
        _consentChecker!.ConsentChanged -= OnConsentChanged;
        _canSendPii = _consentChecker.HasConsent;
        SendNewSnapshot();
    }

    private void SendNewSnapshot()
    {
        var identities = _identity
            .ExternalIdentifiers.Identifiers.Values.Where(id => _canSendPii || !id.IsPii)
            .Select(id => new IdentityInfo(id.Name, id.Value, id.ReportedAtUtc))
            .ToList();
        if (identities.Count > 0)
            _analytics.Track(IdentitySnapshotEventBuilder.Create("bw.analytics").WithIdentities(identities).Build());
    }
}
