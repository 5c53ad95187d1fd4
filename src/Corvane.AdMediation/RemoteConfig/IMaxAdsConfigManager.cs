namespace Corvane.AdMediation;

/// <summary>Decides which configuration the service starts with.</summary>
public interface IMaxAdsConfigManager
{
    event Action<MaxAdsServiceConfig>? ConfigChanged;

    ConfigsInUseType ConfigsInUseType { get; }

    void Initialize(MaxAdsServiceConfig bakedInConfig);

    Task<MaxAdsServiceConfig> GetConfig(CancellationToken token);
}
