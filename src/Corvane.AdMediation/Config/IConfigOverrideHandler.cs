namespace Corvane.AdMediation;

/// <summary>Lays a remote configuration over the baked-in one.</summary>
public interface IConfigOverrideHandler
{
    /// <summary>Returns the merged configuration and changes neither argument.</summary>
    MaxAdsServiceConfig OverrideConfigValues(MaxAdsServiceConfig baseConfig, MaxAdsServiceConfig overrideConfig);
}
