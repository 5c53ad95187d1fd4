using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>What cached answers need of the cache that owns them.</summary>
internal interface IRemoteConfigCacheInternal
{
    bool TryGetConfig(IRemoteConfigKey key, [NotNullWhen(true)] out CachedConfig? config);
    long GetLastUpdatedUtcTicksForCacheEntry(CacheEntry entry);
}
