/*
 * Supplies the ads config at start-up and keeps it current afterwards. GetConfig waits for the
 * platform's query, starts an update, and uses the baked-in values if ten seconds run out first;
 * it then subscribes to later changes. Both paths go through UpdateFromRemoteConfigs, which queues
 * each update behind the one before. UseRemote and UseBakedIn set the config and its
 * ConfigsInUseType together, so the two stay in step.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Merges the remote configuration over the baked-in one, unless it takes too long to come.</summary>
public sealed class RemoteMaxAdsConfigManager(
    IRemoteConfigProvider remoteConfigProvider,
    IConfigOverrideHandler overrideHandler,
    IMaxAdsConfigProvider? configProvider = null
) : IMaxAdsConfigManager
{
    private const string LogPrefix = "RemoteMaxAdsConfigManager.GetConfig";
    private const string Tag = "remoteMaxAdsConfigManager";
    private static readonly TimeSpan RemoteConfigTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Starts with a name only. Each accepted document replaces it, and its hash keeps the provider
    /// from returning the same document again.
    /// </summary>
    private IRemoteConfigProvider.Config<MaxAdsServiceConfig> _currentRemoteConfig = new("maxAdsServiceConfig");
    private MaxAdsServiceConfig? _bakedInConfig;
    private MaxAdsServiceConfig? _configsInUse;
    /// <summary>
    /// The tail of the update queue; it starts out completed so that the first update need not
    /// wait.
    /// </summary>
    private Task _updateTask = Task.CompletedTask;
    private bool _hasInitializedFallbackConfig;
    private bool _hasRegisteredForConfigChanges;

    public event Action<MaxAdsServiceConfig>? ConfigChanged;

    public ConfigsInUseType ConfigsInUseType { get; private set; }

    /// <summary>
    /// Called before the first update, this keeps configProvider from being asked.
    /// </summary>
    public void Initialize(MaxAdsServiceConfig bakedInConfig) => _bakedInConfig = bakedInConfig;

    public async Task<MaxAdsServiceConfig> GetConfig(CancellationToken token)
    {
        BWDebugAds.Log(LogPrefix + " called", Tag);
        token.ThrowIfCancellationRequested();
        // Started before the platform wait, so both steps share the ten seconds: if that wait
        // takes its full five, the update has about five left.
        var timeout = Task.Delay(RemoteConfigTimeout, Time.Provider, token);
        await WaitForPlatformQuery(token);

        // No event is needed, because the caller receives the config as the return value.
        var update = UpdateFromRemoteConfigs(fireChangeEvent: false, token);
        // WhenAny does not throw for a failed task, so the update is awaited again to bring out
        // its exception.
        if (await Task.WhenAny(update, timeout) == update)
            await update;
        else
        {
            // Cancelling the token also completes the delay, and without this check that would
            // pass for a timeout.
            token.ThrowIfCancellationRequested();
            BWDebugAds.LogWarning(LogPrefix + ": timeout waiting for remote config, using baked in config", Tag);
            // The update is not cancelled here and may still put the remote config in place later.
            UseBakedIn(ConfigsInUseType.BakedInRemoteConfigTIMED_OUT);
        }

        if (!_hasRegisteredForConfigChanges)
            remoteConfigProvider.ConfigsChanged += HandleConfigsChanged;
        _hasRegisteredForConfigChanges = true;
        if (_configsInUse is null)
            BWDebugAds.LogError(
                LogPrefix + ": remote config is null and baked in config is null, returning empty config",
                Tag
            );
        return _configsInUse ?? default;
    }

    // The platform's own query enrols the player in experiments, which our query should then carry.
    private async Task WaitForPlatformQuery(CancellationToken token)
    {
        BWDebugAds.Log(LogPrefix + " waiting for BW remote config to be queried", Tag);
        if (
            !await Polling.Until(
                () => remoteConfigProvider.RemoteConfigHasAlreadyBeenQueried,
                RemoteConfigTimeout / 2,
                token
            )
        )
            BWDebugAds.LogWarning(
                LogPrefix + ": timeout waiting for BW remote config to be queried (enrollments may not have occurred)",
                Tag
            );
        BWDebugAds.Log(LogPrefix + " BW remote config has been queried", Tag);
    }

    private void HandleConfigsChanged() =>
        UpdateFromRemoteConfigs(fireChangeEvent: true, CancellationToken.None).Forget();

    /// <summary>
    /// The old tail is passed on before the field takes the new task, which is what links the
    /// queue.
    /// </summary>
    private Task UpdateFromRemoteConfigs(bool fireChangeEvent, CancellationToken token) =>
        _updateTask = UpdateAfter(_updateTask, fireChangeEvent, token);

    private async Task UpdateAfter(Task previous, bool fireChangeEvent, CancellationToken token)
    {
        // WhenAny completes normally even if the previous update failed, so one failure does not
        // stop those queued after it. The token ends only this wait, not the earlier update.
        await Task.WhenAny(previous).WaitAsync(token);
        token.ThrowIfCancellationRequested();
        await EnsureFallbackConfigIsSet(token);

        if (await remoteConfigProvider.TryGetUpdatedConfig(_currentRemoteConfig, token) is { } remote)
        {
            UseRemote(remote);
            if (fireChangeEvent && _configsInUse is { } config)
                Shielded.InvokeEach(ConfigChanged, handler => handler(config));
        }
        else if (ConfigsInUseType == ConfigsInUseType.None)
        {
            // Only for a first result: once some config is in use, finding no newer document
            // leaves it alone.
            BWDebugAds.Log(LogPrefix + ": remote config is null, returning baked in config", Tag);
            UseBakedIn(ConfigsInUseType.BakedIn);
        }
    }

    private async Task EnsureFallbackConfigIsSet(CancellationToken token)
    {
        // Asked until it succeeds once: an exception leaves the flag unset, while a null answer is
        // final.
        if (!_hasInitializedFallbackConfig && _bakedInConfig is null && configProvider is not null)
            _bakedInConfig = await configProvider.GetConfig(token);
        _hasInitializedFallbackConfig = true;
    }

    private void UseRemote(IRemoteConfigProvider.Config<MaxAdsServiceConfig> remote)
    {
        BWDebugAds.Log(LogPrefix + ": merging remote config into baked in config", Tag);
        // The merge is given the baked-in config, not the last merged result.
        _currentRemoteConfig = remote;
        (_configsInUse, ConfigsInUseType) = _bakedInConfig is { } bakedIn
            ? (overrideHandler.OverrideConfigValues(bakedIn, remote.Value), ConfigsInUseType.BakedInAndRemoteMerged)
            : (remote.Value, ConfigsInUseType.Remote);
    }

    private void UseBakedIn(ConfigsInUseType type)
    {
        // Without a baked-in config nothing changes, so the type can stay None.
        if (_bakedInConfig is not null)
            (_configsInUse, ConfigsInUseType) = (_bakedInConfig, type);
    }
}
