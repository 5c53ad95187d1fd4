/*
 * Hands out the configuration given to Initialize, or asks the optional provider if there is none.
 */
namespace Corvane.AdMediation;

/// <summary>Always answers with the baked-in configuration.</summary>
public sealed class MaxAdsConfigManager(IMaxAdsConfigProvider? provider = null) : IMaxAdsConfigManager
{
    private MaxAdsServiceConfig? _config;

    public event Action<MaxAdsServiceConfig>? ConfigChanged
    {
        // Handlers are dropped, because this manager has no change to announce.
        add { }
        remove { }
    }

    public ConfigsInUseType ConfigsInUseType => ConfigsInUseType.BakedIn;

    public void Initialize(MaxAdsServiceConfig bakedInConfig) => _config = bakedInConfig;

    public async Task<MaxAdsServiceConfig> GetConfig(CancellationToken token)
    {
        // A configuration from Initialize wins over the provider, whose answer is not kept and is
        // asked for again on each call.
        if (_config is { } config)
            return config;
        if (provider is not null)
            return await provider.GetConfig(token);
        throw MaxAdsException.OperationInvalid("Initialize has not been called on the config manager");
    }
}
