namespace Corvane.AdMediation;

/// <summary>An ad unit of the SDK, with the callbacks that are about it.</summary>
public interface IAdInstanceMax : IAdInstance, IDisposable
{
    event AdEvent? AdClicked;
    event AdEvent? AdPaid;
    event AdEvent? AdClosed;
    event AdEvent? AdShown;
    event AdEvent? AdAboutToShow;
    event AdShowFailedEvent? AdShowFailed;
    event AdReviewCreativeIdEvent? AdReviewCreativeIdGeneratedEvent;
    event Action<string>? NeedsRefill;

    string AdUnitId { get; }

    /// <summary>Whether the latest show granted its reward.</summary>
    bool IsRewardAvailable { get; }

    void FillFinished(FillAdResultMax? result, FillResultType resultType);
    FillAdResultMax? GetFillAdResult();
    void SetEnabled(bool enabled);
}
