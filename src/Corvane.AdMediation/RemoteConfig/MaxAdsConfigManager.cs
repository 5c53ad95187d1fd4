namespace Corvane.AdMediation;

/// <summary>Where the configuration in use came from.</summary>
public enum ConfigsInUseType
{
    None = 0,
    BakedIn = 1,
    Remote = 2,
    BakedInAndRemoteMerged = 3,
    BakedInRemoteConfigTIMED_OUT = 4,
}

/// <summary>Decides which configuration the service starts with.</summary>
public interface IMaxAdsConfigManager
{
    event Action<MaxAdsServiceConfig>? ConfigChanged;

    ConfigsInUseType ConfigsInUseType { get; }

    void Initialize(MaxAdsServiceConfig bakedInConfig);

    Task<MaxAdsServiceConfig> GetConfig(CancellationToken token);
}

/// <summary>Always answers with the baked-in configuration.</summary>
public sealed class MaxAdsConfigManager(IMaxAdsConfigProvider? provider = null) : IMaxAdsConfigManager
{
    private MaxAdsServiceConfig? _config;

    public event Action<MaxAdsServiceConfig>? ConfigChanged
    {
        add { }
        remove { }
    }

    public ConfigsInUseType ConfigsInUseType => ConfigsInUseType.BakedIn;

    public void Initialize(MaxAdsServiceConfig bakedInConfig) => _config = bakedInConfig;

    public async Task<MaxAdsServiceConfig> GetConfig(CancellationToken token)
    {
        if (_config is { } config)
            return config;
        if (provider is not null)
            return await provider.GetConfig(token);
        throw MaxAdsException.OperationInvalid("Initialize has not been called on the config manager");
    }
}
