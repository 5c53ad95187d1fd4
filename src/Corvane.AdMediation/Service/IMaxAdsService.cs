namespace Corvane.AdMediation;

/// <summary>Fills and shows ads by reference. Misuse throws at once; whatever goes wrong in a show is in its result.</summary>
public interface IMaxAdsService
{
    IMaxAdsEvents Events { get; }
    IMaxAdsBannerAggregate BannerAggregate { get; }
    IMaxAdsGameAnalytics GameAnalytics { get; }
    IMaxAdsDebug Debug { get; }

    Task Initialize(MaxAdsServiceConfig bakedInConfig, CancellationToken cancellationToken = default);

    /// <summary>From now on the reference is kept loaded.</summary>
    void BeginAdFill(AdReference adReference);
    bool IsAdFilled(AdReference adReference);

    /// <summary>Ends when the ad has closed.</summary>
    Task<ShowAdTaskResult> ShowInterstitialAd(
        AdReference adReference,
        string placement,
        GameOverrideFrequency gameOverride
    );

    /// <summary>Ends when the ad has closed; the reward is among the result's delayed results.</summary>
    Task<ShowAdTaskResult> ShowRewardedAd(AdReference adReference, string placement);

    /// <summary>Waits for initialisation and for a fill.</summary>
    Task ShowBannerAd(
        AdReference adReference,
        string placement,
        CancellationToken cancellationToken,
        GameOverrideFrequency gameOverride
    );
    void HideBannerAd(AdReference adReference);
    void DestroyBannerAd(AdReference adReference);

    /// <summary>Moves the banner as soon as it is filled.</summary>
    Task UpdatePosition(AdReference adReference, AdPosition position);
    void SetMuted(bool muted);
    bool IsTablet();
}
