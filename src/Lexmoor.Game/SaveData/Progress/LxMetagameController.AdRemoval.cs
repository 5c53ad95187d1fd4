namespace LexmoorSolitaire;

public sealed partial class LxMetagameController
{
    public bool AdsPermanentlyDisabled => Data.AdsDisabled;
    public bool InterstitialAdsDisabled =>
        AdsPermanentlyDisabled || Utilities.EpochInSecondsUTC() < AdFreePeriodExpiryTimeUtc;

    /// <summary>An ad-free period does not take the banner away.</summary>
    public bool BannerAdsDisabled => AdsPermanentlyDisabled;

    /// <summary>In Unix seconds; in the past while no ad-free period runs.</summary>
    public long AdFreePeriodExpiryTimeUtc => Data.AdFreePeriodExpiryTimeUtc;

    public void DisableAdsPurchased() => Edit(data => data.AdsDisabled = true);

    /// <summary>Replaces a running period rather than extending it.</summary>
    public void SetAdFreePeriod(long expiryTimeUtc, string bundleId) =>
        Edit(data => (data.AdFreePeriodExpiryTimeUtc, data.AdFreePeriodSKU) = (expiryTimeUtc, bundleId));
}
