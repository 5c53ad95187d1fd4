using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The show of an interstitial or rewarded ad, which lasts until the SDK reports it hidden or failed.</summary>
public abstract class FullScreenAdAction(IMaxApi connector) : AdActionBase(connector), IInterstitialAdAction
{
    // Kept after the show has ended, so that a late callback still reaches its result.
    private readonly Dictionary<string, ShowAdTaskResult> _showTaskResults = [];
    private readonly Dictionary<AdReference, Task<ShowAdTaskResult>> _showTaskInProcess = [];

    public event AdShowFailedEvent? AdShowFailed;

    public override Task<ShowAdTaskResult> ShowAdTask(
        AdReference adReference,
        FillAdResultMax fillAdResultMax,
        AdParameter? adParameter,
        Func<Task> uponShowing,
        Action<string>? onFailedToShow = null
    )
    {
        if (!_showTaskInProcess.TryGetValue(adReference, out var running))
            return _showTaskInProcess[adReference] = Show(
                adReference,
                AdOf(fillAdResultMax),
                adParameter,
                uponShowing,
                onFailedToShow
            );
        BWDebugAds.Log("ShowAdTask debounced for " + GetAdUnitId(fillAdResultMax));
        return running;
    }

    protected void HandleOnAdDisplayedEvent(string adUnitId, AdNetworkAd ad)
    {
        if (ResultFor("ShowTaskWasShown", adUnitId) is { } result)
            Describe(result, ad);
        RaiseShown(adUnitId, ad.Placement, ad);
    }

    protected void HandleOnAdDisplayedFailedEvent(string adUnitId, AdNetworkError error, AdNetworkAd ad)
    {
        if (_showTaskResults.TryGetValue(adUnitId, out var result))
        {
            result.AdClosed(ShowAdOutcome.Failed);
            Describe(result, ad);
            result.FailedInfo = new FailedInfo(error);
            result.AdFailedDetails = MaxUtilities.CreateAdFailedDetails(error);
        }
        AdShowFailed?.Invoke(adUnitId, ad.Placement, ad, error);
    }

    protected void HandleOnAdHidden(string adUnitId, AdNetworkAd ad)
    {
        _showTaskResults.GetValueOrDefault(adUnitId)?.AdClosed(ShowAdOutcome.Success);
        RaiseClosed(adUnitId, ad);
    }

    protected override void HandleOnAdClicked(string adUnitId, AdNetworkAd ad)
    {
        ResultFor("ShowTaskWasClicked", adUnitId)?.SetClicked(true);
        base.HandleOnAdClicked(adUnitId, ad);
    }

    protected override void HandleOnAdRevenuePaid(string adUnitId, AdNetworkAd ad)
    {
        ResultFor("ShowTaskPaid", adUnitId)?.SetPaid(true);
        base.HandleOnAdRevenuePaid(adUnitId, ad);
    }

    /// <summary>Logs the update and finds the result of the unit's latest show.</summary>
    protected ShowAdTaskResult? ResultFor(string update, string adUnitId)
    {
        BWDebugAds.Log($"{update} : {adUnitId}");
        return _showTaskResults.GetValueOrDefault(adUnitId);
    }

    private static void Describe(ShowAdTaskResult result, AdNetworkAd ad) =>
        (result.MaxAdInfo, result.AdDetails) = (ad, MaxUtilities.CreateAdDetails(ad));

    private async Task<ShowAdTaskResult> Show(
        AdReference adReference,
        AdNetworkAd ad,
        AdParameter? adParameter,
        Func<Task> uponShowing,
        Action<string>? onFailedToShow
    )
    {
        var adUnitId = ad.AdUnitIdentifier;
        var result = _showTaskResults[adUnitId] = new ShowAdTaskResult(adReference);
        try
        {
            // The caller registers this task before any of it can end.
            await Task.Yield();
            if (!IsAdReady(adUnitId))
                return GiveUp(ShowAdOutcome.Miss, "noFill");

            RaiseAboutToShow(adUnitId, adParameter, ad);
            await TaskUtils.RunShielded(uponShowing);
            PerformShow(adUnitId, adParameter);
            await TaskUtils.WaitWhile(() => !IsDisposed && result.Outcome == ShowAdOutcome.Unknown);
            return result.Outcome == ShowAdOutcome.Unknown ? GiveUp(ShowAdOutcome.Cancelled, "disposed") : result;
        }
        catch (Exception error)
        {
            result.AdNotShown(ShowAdOutcome.Failed);
            result.AdFailedDetails = AdFailedDetails.Internal(0, error);
            return result;
        }
        finally
        {
            _showTaskInProcess.Remove(adReference);
        }

        ShowAdTaskResult GiveUp(ShowAdOutcome outcome, string reason)
        {
            result.AdNotShown(outcome);
            onFailedToShow?.Invoke(reason);
            return result;
        }
    }
}
