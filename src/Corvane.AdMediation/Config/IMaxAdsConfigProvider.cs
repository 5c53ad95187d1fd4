namespace Corvane.AdMediation;

/// <summary>A source of the service configuration.</summary>
public interface IMaxAdsConfigProvider
{
    Task<MaxAdsServiceConfig> GetConfig(CancellationToken cancellationToken);
}
