/*
 * VerifyAge starts one run and keeps its task, from which GetAgeVerificationStatus reads the
 * verdict once it has succeeded. The run goes through the grounds for a verdict in order: the
 * cheat, the install's creation time, the persisted cache, the loaded config and, only in a
 * restricted region, the store. The platform gets MapAgeResultToStatus as a callback, and that
 * compares with MinAge, so MinAge must be set before the store is asked.
 */
using Corvane.Basework;
using static Corvane.Basework.AgeVerificationStatus;

namespace LexmoorSolitaire;

/// <summary>The age gate's rule. It fails open: only an answer from the store keeps a player out.</summary>
public sealed class LxAgeVerificationService(BaseworkApp app, ILxCheatLogic cheats) : ILxAgeVerificationService
{
    private static readonly DateTime StartCheckDate = new(2026, 1, 1, 6, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan VerificationTimeout = TimeSpan.FromSeconds(15);

    private readonly VtLogger _logger = new(nameof(LxAgeVerificationService));
    private Task<AgeVerificationStatus>? _verification;

    /// <summary>0 until a restricted region sets it.</summary>
    public int MinAge { get; set; }

    private AgeVerificationCache Cache => field ??= new(_logger);
    private IAgeVerificationService Platform => app.GetAgeVerificationService();

    /// <summary>
    /// Checking for success first means that reading Result can neither block nor throw.
    /// </summary>
    public AgeVerificationStatus? GetAgeVerificationStatus() =>
        _verification is { IsCompletedSuccessfully: true } ? _verification.Result : null;

    /// <summary>
    /// The task is stored as soon as the run first yields, not when it ends, so a call made
    /// meanwhile gets the same task.
    /// </summary>
    public Task<AgeVerificationStatus> VerifyAge() => _verification ??= RunVerification();

    /// <summary>
    /// Both copies have to go: with only the task dropped, the next run could still take its
    /// verdict from the preferences.
    /// </summary>
    public void ClearCachedResult()
    {
        _verification = null;
        _logger.Log("Age verification cache cleared, pending re-verify");
        AgeVerificationCache.ClearPersistedCache();
    }

    /// <summary>
    /// With a MinAge of 13, a shared lower age of 10 gives restricted, while 13 itself gives
    /// authorized.
    /// </summary>
    public AgeVerificationStatus MapAgeResultToStatus(AgeVerificationResult result) =>
        result.Status switch
        {
            AgeStatus.PlatformNotSupported => authorized,
            AgeStatus.DeclinedToShareAge or AgeStatus.CouldNotDetermine => blocked,
            AgeStatus.AgeShared => result.AgeLower < MinAge ? restricted : authorized,
            _ => unknown,
        };

    private async Task<AgeVerificationStatus> RunVerification()
    {
        if (cheats.IgnoreAgeRestriction)
        {
            _logger.Log("[CHEAT] Ignoring age restriction");
            return authorized;
        }
        if (app.Identity.InstallIdInfo.CreatedAtTimestamp < StartCheckDate)
            return Authorize("User pre-dates age verification cutoff - authorized");

        // A cached pass would end the run before the store is asked, so the forced region skips
        // the cache.
        if (cheats.ForceRestrictedRegion)
        {
            _logger.Log("[CHEAT] Forcing restricted region - bypassing session cache");
        }
        else if (Cache.TryGetCachedResult() is { } cached)
        {
            _logger.Log($"Using cached age verification result: {cached}");
            return cached;
        }

        var config = await new AgeRestrictionConfigLoader(Platform, _logger).Load();
        if (cheats.ForceRestrictedRegion)
        {
            _logger.Log("[CHEAT] Forcing restricted region");
            config = config with { Enabled = true, RestrictedRegion = true };
        }
        // This exit and the ones for the cheat and older installs write nothing to the cache, so
        // they are decided afresh in each run.
        if (!config.Enabled)
            return Authorize("Age verification feature disabled via remote config");

        var status = config.RestrictedRegion
            ? await AskTheStore(config.MinAge)
            : Authorize("Not in restricted region - authorized");
        // Caching comes before the fallback: a null from a timeout isn't persisted, and only then
        // becomes authorized for this run.
        Cache.PersistCacheResult(status);
        return status ?? authorized;
    }

    /// <summary>Null when the store took too long: the player is let in, but asked about again next time.</summary>
    private async Task<AgeVerificationStatus?> AskTheStore(int minAge)
    {
        _logger.Log($"Restricted region detected, verifying age (minAge={minAge})");
        MinAge = minAge;
        using var timeout = new CancellationTokenSource(VerificationTimeout, Time.Provider);
        var timedOut = false;
        var status = await Platform.VerifyAgeAutomaticallyReportStatus(
            MinAge,
            MapAgeResultToStatus,
            FailOpen,
            timeout.Token
        );
        if (timedOut)
            return null;
        _logger.Log($"Verification status: {status}");
        return status;

        // The platform reports what this returns as the client's assumption.
        AgeVerificationStatus FailOpen(Exception error)
        {
            // Both conditions are needed, as a cancellation from elsewhere isn't this timeout. Any
            // other error leaves the flag false, and the status that the platform returns is used.
            timedOut = error is OperationCanceledException && timeout.IsCancellationRequested;
            _logger.Warn(
                timedOut
                    ? "Age verification timed out - authorizing (fail open)"
                    : "Age verification error (fail open): " + error.Message
            );
            return authorized;
        }
    }

    /// <summary>
    /// Reports the verdict as established, not as a client assumption, unlike the fallback for a
    /// failed store check.
    /// </summary>
    private AgeVerificationStatus Authorize(string reason)
    {
        _logger.Log(reason);
        Platform.ReportAgeStatus(authorized, isClientAssumption: false);
        return authorized;
    }
}
