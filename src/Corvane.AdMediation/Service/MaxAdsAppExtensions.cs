using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Adds the ad library to the platform app, and finds it there.</summary>
public static class MaxAdsAppExtensions
{
    /// <summary>Call before the app is created; nothing is built until <see cref="GetMaxAds"/>.</summary>
    public static void ConfigureMaxAds(this StartupConfig config, MaxAdsStartupConfig? maxAdsStartupConfig = null)
    {
        // The privacy flow's consent prompt is the SDK's own, and runs when the SDK starts.
        config.ConsentManager.AdSdkStart = MaxAdsService.InitializeMaxSdk;
        config.RegisterService<IMaxAdsServiceContainer>(app => new MaxAdsServiceContainer(app));
        config.RegisterService(app =>
            app.TryGetService<IMaxAdsServiceContainer>(out var services)
                ? services.Get<IMaxAdsService>()
                : throw MaxAdsException.OperationInvalid("the ad library's container is not registered")
        );
    }

    public static IMaxAdsService GetMaxAds(this BaseworkApp app) => app.GetConfiguredService<IMaxAdsService>();
}
