using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Matches on query name, bucket, player, app version and platform; variables and enrolments may differ.</summary>
public sealed class RemoteConfigCacheEntryMatcher : IRemoteConfigCacheEntryMatcher
{
    public bool IsMatch(ICacheEntry cacheEntry, IQuery query, string? appVersion, string? appPlatform, string? identity)
    {
        var cached = cacheEntry.QueryParams.Query;
        return (cached.Name, cacheEntry.Bucket, cacheEntry.Identity, cached.AppVersion, cached.Platform)
            == (query.Name, query.Bucket, identity, appVersion, appPlatform);
    }
}
