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
