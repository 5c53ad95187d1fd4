/*
 * Turns the manager's raw JSON documents into typed configs, and hands one out only when its hash
 * differs from that of the config the caller already holds. TryGetConfig works on what the manager
 * has now, TryGetUpdatedConfig awaits the manager first, and both end in ReadIfNewer. No config is
 * remembered here, so callers must keep the returned one and pass it in next time.
 */
using System.Diagnostics.CodeAnalysis;
using Corvane.Basework;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Parses the documents that an <see cref="IRemoteConfigManager"/> keeps.</summary>
public sealed class RemoteConfigProvider : IRemoteConfigProvider
{
    private readonly IRemoteConfigManager _remoteConfigManager;

    public RemoteConfigProvider(IRemoteConfigManager remoteConfigManager)
    {
        _remoteConfigManager = remoteConfigManager;
        remoteConfigManager.ConfigsChanged += () => Shielded.InvokeEach(ConfigsChanged, handler => handler());
    }

    public event Action? ConfigsChanged;

    public bool RemoteConfigHasAlreadyBeenQueried => _remoteConfigManager.RemoteConfigHasAlreadyBeenQueried;

    public void SetVariable(string name, int value) => _remoteConfigManager.SetVariable(name, value);

    public bool TryGetConfig<T>(
        IRemoteConfigProvider.Config<T> currentValue,
        [NotNullWhen(true)] out IRemoteConfigProvider.Config<T>? newValue
    )
    {
        try
        {
            newValue = _remoteConfigManager.TryGetConfigs(out var configs) ? ReadIfNewer(configs, currentValue) : null;
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            newValue = null;
        }
        return newValue is not null;
    }

    public async Task<IRemoteConfigProvider.Config<T>?> TryGetUpdatedConfig<T>(
        IRemoteConfigProvider.Config<T> currentValue,
        CancellationToken token
    )
    {
        try
        {
            if (await _remoteConfigManager.TryGetUpdatedConfigs(token) is { } configs)
                return ReadIfNewer(configs, currentValue);
            CoreLog.LogWarning("RemoteConfigProvider: no remote config available.");
        }
        catch (Exception error)
        {
            // Cancellation is caught here as well, so a cancelled wait gives null instead of an
            // exception.
            BWDebugAds.LogHandledException(error);
        }
        return null;
    }

    private static IRemoteConfigProvider.Config<T>? ReadIfNewer<T>(
        IReadOnlyDictionary<string, IRemoteConfigManager.RC> configs,
        IRemoteConfigProvider.Config<T> current
    )
    {
        // With a current hash of "a1", a document hashed "a1" gives null, while one hashed "b2" is
        // parsed and returned carrying "b2" for the next comparison.
        if (!configs.TryGetValue(current.Name, out var document) || document.Hash == current.Hash)
            return null;
        try
        {
            // A document that is the JSON literal null still yields a config, whose Value is then
            // null for a reference type.
            return new(current.Name, JsonConvert.DeserializeObject<T>(document.Data), document.Hash);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            // The caller keeps its old hash, so the same unreadable document is parsed again at
            // the next call.
            return null;
        }
    }
}
