using System.Collections.ObjectModel;

namespace Corvane.Basework;

/// <summary>The cached configs, of which no two have the same key.</summary>
internal sealed class CachedConfigsHashSet : KeyedCollection<RemoteConfigKey, CachedConfig>
{
    protected override RemoteConfigKey GetKeyForItem(CachedConfig item) => item.ConfigKey;
}
