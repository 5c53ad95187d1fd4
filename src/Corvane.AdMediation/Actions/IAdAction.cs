namespace Corvane.AdMediation;

/// <summary>Puts the filled ads of one format on screen; its events are raised for every unit of that format.</summary>
public interface IAdAction : IDisposable
{
    event AdEvent? AdAboutToShow;
    event AdEvent? AdShown;
    event AdEvent? AdClicked;
    event AdEvent? AdPaid;
    event AdEvent? AdClosed;
    event AdReviewCreativeIdEvent? AdReviewCreativeIdGeneratedEvent;

    /// <param name="uponShowing">Awaited just before the SDK is asked to show.</param>
    /// <param name="onFailedToShow">Told the reason when the show ends without the SDK's say.</param>
    Task<ShowAdTaskResult> ShowAdTask(
        AdReference adReference,
        FillAdResultMax fillAdResultMax,
        AdParameter? adParameter,
        Func<Task> uponShowing,
        Action<string>? onFailedToShow = null
    );

    /// <summary>True when something was hidden.</summary>
    bool HideAd(FillAdResultMax? fillAdResultMax);
    bool IsAdReady(string adUnitId);
    void UpdatePosition(string adUnitId, AdPosition position);
}
