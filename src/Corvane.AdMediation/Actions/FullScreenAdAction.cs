using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The show of an interstitial or rewarded ad, which lasts until the SDK reports it hidden or failed.</summary>
public abstract class FullScreenAdAction(IMaxApi connector) : AdActionBase(connector), IInterstitialAdAction
{
    // Kept after the show has ended, so that a late callback still reaches its result.
    private readonly Dictionary<string, ShowAdTaskResult> _showTaskResults = [];
    private readonly Dictionary<AdReference, Task<ShowAdTaskResult>> _showTaskInProcess = [];

    // Present while a show of the unit runs; true once the SDK has reported its end. Every show of the unit waits on
    // it, so a callback ends them all, even those whose result a newer show of the unit has replaced.
    private readonly Dictionary<string, bool> _showTaskComplete = [];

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
            Complete(adUnitId);
        }
        AdShowFailed?.Invoke(adUnitId, ad.Placement, ad, error);
    }

    protected void HandleOnAdHidden(string adUnitId, AdNetworkAd ad)
    {
        if (_showTaskResults.TryGetValue(adUnitId, out var result))
        {
            result.AdClosed(ShowAdOutcome.Success);
            Complete(adUnitId);
        }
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

    private void Complete(string adUnitId)
    {
        if (_showTaskComplete.ContainsKey(adUnitId))
            _showTaskComplete[adUnitId] = true;
    }

    private bool IsComplete(string adUnitId) => _showTaskComplete.GetValueOrDefault(adUnitId, true);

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
        _showTaskComplete[adUnitId] = false;
        try
        {
            // The caller registers this task before any of it can end.
            await Task.Yield();
            if (!IsAdReady(adUnitId))
                return GiveUp(ShowAdOutcome.Miss, "noFill");

            RaiseAboutToShow(adUnitId, adParameter, ad);
            await TaskUtils.RunShielded(uponShowing);
            PerformShow(adUnitId, adParameter);
            await TaskUtils.WaitWhile(() => !IsDisposed && !IsComplete(adUnitId));
            return IsComplete(adUnitId) ? result : GiveUp(ShowAdOutcome.Cancelled, "disposed");
        }
        catch (Exception error)
        {
            result.AdNotShown(ShowAdOutcome.Failed);
            result.AdFailedDetails = AdFailedDetails.Internal(0, error);
            Complete(adUnitId);
            return result;
        }
        finally
        {
            _showTaskComplete.Remove(adUnitId);
            _showTaskInProcess.Remove(adReference);
        }

        ShowAdTaskResult GiveUp(ShowAdOutcome outcome, string reason)
        {
            result.AdNotShown(outcome);
            Complete(adUnitId);
            onFailedToShow?.Invoke(reason);
            return result;
        }
    }
}
