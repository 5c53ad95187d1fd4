using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Picks the cached answer that may stand in for a query.</summary>
public interface IRemoteConfigCacheEntryMatcher
{
    bool IsMatch(ICacheEntry cacheEntry, IQuery query, string? appVersion, string? appPlatform, string? identity);
}
