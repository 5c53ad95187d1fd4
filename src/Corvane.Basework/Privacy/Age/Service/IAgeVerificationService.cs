namespace Corvane.Basework;

/// <summary>Asks the store for the player's age, and reports and remembers what the app makes of it.</summary>
public interface IAgeVerificationService
{
    AgeVerificationStatusV2 AgeVerificationStatus { get; }

    /// <summary>Needs no player, so it works before consent and login. The name only says which config to report on.</summary>
    Task<IQueryResult> QueryAppScopedRemoteConfig(
        string? remoteConfigName,
        QueryParams queryParams,
        CancellationToken cancellationToken = default
    );

    /// <summary>Reports and stores a status that the caller decided itself.</summary>
    void ReportAgeStatus(AgeVerificationStatus status, bool isClientAssumption, AnalyticDataDict? metadata = null);

    /// <summary>Never fails: every error of the check, cancellation included, goes to <paramref name="onError"/>.</summary>
    Task<AgeVerificationStatus> VerifyAgeAutomaticallyReportStatus(
        int requiredMinAge,
        Func<AgeVerificationResult, AgeVerificationStatus> onSuccess,
        Func<Exception, AgeVerificationStatus> onError,
        CancellationToken cancellationToken = default,
        int additionalMinAge1 = 0,
        int additionalMinAge2 = 0,
        AnalyticDataDict? metadata = null
    );
}
