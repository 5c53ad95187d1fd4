/*
 * Queries the remote config service with the player's experiments and segments, device facts,
 * attribution and variables set by the caller. The overload that takes attribution builds the
 * query, runs it through the overload that takes QueryParams, and reports the result to the
 * service as in use. The inner overload makes sure of an identity, queries within one time budget,
 * and turns to the cache after a timeout, a cancellation or an ordinary error. A changed player
 * identity goes to the caller as an exception instead.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Builds the query and runs it on a time budget, falling back to the platform's cache.</summary>
public sealed class RemoteConfigQueryCommand(
    string? appVersion,
    string? appPlatform,
    IRemoteConfigService remoteConfigService,
    IExperimentsService experimentService,
    ISegmentsService segmentsService,
    IIdentityService identityService,
    IRemoteConfigCacheEntryMatcher? matcher = null,
    DeviceInformation? deviceInformation = null
) : IRemoteConfigQueryCommand
{
    private const string LogPrefix = "RemoteConfigQueryCommand.TryQueryConfigs: ";
    /// <summary>
    /// Counts against the whole query budget: with the default 4000 ms, an identity that turns up
    /// at 1500 ms leaves about 2500 ms for the query itself.
    /// </summary>
    private static readonly TimeSpan UserIdentityTimeout = TimeSpan.FromMilliseconds(1500);

    private readonly IRemoteConfigCacheEntryMatcher _matcher = matcher ?? new RemoteConfigCacheEntryMatcher();
    private readonly DeviceInformation _deviceInformation = deviceInformation ?? new();
    private readonly Dictionary<string, int> _intVars = [];

    public bool HasUserIdentity => !string.IsNullOrEmpty(identityService.GetIdentity());

    /// <summary>
    /// Values stay for the life of the instance and go into each later query; setting a name again
    /// replaces its value.
    /// </summary>
    public void SetVariable(string name, int value) => _intVars[name] = value;

    public async Task<IReadOnlyDictionary<string, IRemoteConfig>?> TryQueryConfigs(
        AttributionInfo? attributionInfo,
        CancellationToken cancellationToken
    )
    {
        try
        {
            if (
                await TryQueryConfigs(new QueryParams(BuildQuery(attributionInfo)), cancellationToken) is not { } result
            )
                return null;
            // Reached for cached results as well as fresh ones, but not when there is no result.
            remoteConfigService.NotifyUsingConfigs(result);
            return result.ConfigDict;
        }
        catch (Exception error)
            when (error is not (OperationCanceledException or JwtServiceExceptions.PlayerIdentityChangedException))
        {
            BWDebugAds.LogHandledException(error);
            return null;
        }
    }

    public async Task<IQueryResult?> TryQueryConfigs(QueryParams queryParams, CancellationToken cancellationToken)
    {
        // The budget is read at each call, so a changed QueryTimeoutMs takes effect with the next
        // query.
        using var timeout = new CancellationTokenSource(
            TimeSpan.FromMilliseconds(ChaosMonkey.QueryTimeoutMs),
            Time.Provider
        );
        // Either source ends both the wait and the query. The timeout keeps its own source so that
        // the handler below can tell which one fired.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellationToken);
        try
        {
            // A wait that ends without an identity gives null at once and does not try the cache,
            // which could not be matched without one.
            return HasUserIdentity || await WaitForIdentity(linked.Token)
                ? await remoteConfigService.QueryConfigs(queryParams, linked.Token)
                : null;
        }
        catch (OperationCanceledException)
        {
            // The timeout is tested first, so if both sources have fired the log names the
            // timeout.
            var cause =
                timeout.IsCancellationRequested ? "timed out by ads code"
                : cancellationToken.IsCancellationRequested ? "was cancelled by caller"
                : "was cancelled by unknown source";
            BWDebugAds.LogWarning($"{LogPrefix}operation {cause}, defaulting to cache");
        }
        catch (JwtServiceExceptions.PlayerIdentityChangedException)
        {
            BWDebugAds.LogWarning(LogPrefix + "player identity changed during config query");
            // Rethrowing skips the cache lookup below, and the outer overload's filter lets the
            // exception through too, so callers have to handle it.
            throw;
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
        return FromCache(queryParams.Query);
    }

    private Query BuildQuery(AttributionInfo? attribution)
    {
        // Built anew for each call, so it carries the enrolments and segments of that moment.
        var query = new Query("basework.ads")
            .WithEnrollments(experimentService.Enrollments)
            .WithSegments(segmentsService.Segments)
            .WithVar("systemMemorySizeMB", _deviceInformation.SystemMemorySizeMB)
            .WithVar("graphicsMemorySizeMB", _deviceInformation.GraphicsMemorySizeMB)
            .WithVar("isAmazon", OS.IsAmazonDevice())
            .WithVar(Query.BundleIdVarName, Application.Identifier is { Length: > 0 } id ? id : Query.UnknownBundleId)
            .WithBucket(ChaosMonkey.BucketName)
            .WithVars(_intVars);
        // MmpName decides for all three variables: without it, a known network or campaign is left
        // out as well.
        return attribution?.MmpName is null
            ? query
            : query
                .WithVar("attrMmpName", attribution.MmpName)
                .WithVar("attrNetworkName", attribution.AttrNetwork)
                .WithVar("attrCampaignName", attribution.AttrCampaign);
    }

    private async Task<bool> WaitForIdentity(CancellationToken token)
    {
        BWDebugAds.LogWarning(LogPrefix + "identity is null, waiting for identity to be set");
        var found = await Polling.Until(() => HasUserIdentity, UserIdentityTimeout, token);
        if (found)
            BWDebugAds.Log(LogPrefix + "identity is no longer null");
        else
            BWDebugAds.LogWarning(LogPrefix + "identity is still null after waiting, returning null config");
        return found;
    }

    private ICacheEntry? FromCache(IQuery query)
    {
        // The identity is part of the match, so no entry can be chosen without one.
        if (!HasUserIdentity)
        {
            BWDebugAds.LogError(LogPrefix + "identity is null, cannot use cache");
            return null;
        }
        BWDebugAds.Log(LogPrefix + "returning cache");
        var identity = identityService.GetIdentity();
        // The first match in the cache's own order wins, and no match gives null.
        return remoteConfigService.Cache.FirstOrDefault(entry =>
            _matcher.IsMatch(entry, query, appVersion, appPlatform, identity)
        );
    }

    /// <summary>Process-wide settings that debug tools change to provoke failures.</summary>
    public static class ChaosMonkey
    {
        public static int QueryTimeoutMs { get; set; } = 4000;
        public static string BucketName { get; set; } = "bw-ads";
    }
}
