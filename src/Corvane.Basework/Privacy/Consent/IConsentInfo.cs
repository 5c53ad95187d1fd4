namespace Corvane.Basework;

/// <summary>Tells whether the privacy flow has finished; "consented" means just that, whatever the player chose.</summary>
public interface IConsentInfo
{
    bool HasConsented { get; }

    /// <summary>Null until the flow has finished.</summary>
    Result? ConsentResult { get; }

    Task WaitForConsent(CancellationToken cancellationToken = default);

    /// <summary>What was known when the privacy flow finished.</summary>
    sealed record Result(
        AttStatus AttStatus = AttStatus.NotDetermined,
        string DeviceRegionCode = "",
        string ServerRegionCode = "",
        string? ServerRegionSubdivision = "",
        AgeVerificationStatusV2 AgeStatus = AgeVerificationStatusV2.NotChecked
    );
}
