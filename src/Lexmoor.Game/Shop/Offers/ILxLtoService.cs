using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Decides which limited-time offer is the current one, and keeps the offers' content on the device.</summary>
public interface ILxLtoService : ILxService
{
    /// <param name="onDownloadCompleted">Runs when the downloads have ended; not at all when none was needed.</param>
    void TryContentChunkDownload(Action? onDownloadCompleted);

    /// <summary>Callers ask this themselves: an offer is found whether the feature is on or not.</summary>
    bool IsFeatureEnabled();

    /// <param name="checkDate">When false, the catalogue's offer that ended last will do if none is running.</param>
    bool TryGetLimitedTimeOffer([NotNullWhen(true)] out ILxLtoHandler? handler, bool checkDate);

    DateTime GetEffectiveEndDateUtc(LxProductBundleConfig bundle);

    bool IsProductInEffectiveDateRange(LxProductBundleConfig bundle, DateTime serverTimeUtc);

    bool IsLtoForcedByCheat(LxProductBundleConfig bundle);
}

/// <summary>Tells an offer where its content is.</summary>
public interface ILxLtoContentProvider
{
    LxContentLtoChunk? GetContentLtoChunk(LxProductSpecialType offerType);

    bool IsLtoAssetAvailableLocally(string key);
}

/// <summary>One offer and its views, each of which is null until its content is on the device.</summary>
public interface ILxLtoHandler
{
    LxProductBundleConfig BundleConfig { get; }

    Task<VtScene?> TryGetLtoSplashOverride();

    Task<LxLimitedTimeOfferWidget?> TryGetLimitedTimeOfferWidget();

    Task<LxHomeLimitedTimeOfferDialog?> TryGetLimitedTimeOfferDialog();

    Task<LxShopLtoBundlePanel?> TryGetLimitedTimeOfferShopBundle();
}
