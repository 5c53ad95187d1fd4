/*
 * Runs the show requests of the coordinator, from the announcement of a request to its
 * ShowAdTaskResult. ShowAdTask and ShowAdBanner start at most one tracked show per reference and
 * hand back the running task to later callers. Both paths check that the ad is enabled and meet in
 * PerformFrequencyCheckAndShow, which asks the frequency manager, then shows the best filled ad,
 * then tries an interstitial in place of a rewarded ad. A banner first waits for fill, and
 * CancelBannerTryShowInProcess can end that wait. The dictionaries are plain and unlocked, so
 * calls must not overlap on several threads.
 */
using Corvane.Basework;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

public sealed partial class Coordinator
{
    private const int BannerFillPollMs = 100;

    /// <summary>
    /// Finished tasks stay here until the next show replaces them, so read the map through
    /// RunningShow, which skips them.
    /// </summary>
    private readonly Dictionary<AdReference, Task<ShowAdTaskResult>> _showTasks = [];
    /// <summary>
    /// Counts the misses of a reference since an ad last began to show for it.
    /// </summary>
    private readonly Dictionary<AdReference, int> _showMissRetryCounts = [];
    /// <summary>
    /// Holds the cancellation source of each banner show in progress. BannerTryShow adds and
    /// disposes it; CancelBannerTryShowInProcess takes it out early.
    /// </summary>
    private readonly Dictionary<AdReference, CancellationTokenSource> _bannerShowCts = [];

    public event Action<AdReference, string, string>? AdShowRequest;
    public event Action<AdReference, string, int, string>? AdShowMiss;

    public PreShowHandlerDelegate? PreShowHandler { get; set; }

    /// <summary>
    /// When a show is running its task is returned and the new placement, override and custom data
    /// are dropped; AdShowRequest is not raised again.
    /// </summary>
    public Task<ShowAdTaskResult> ShowAdTask(
        AdReference adRef,
        string? placement,
        GameOverrideFrequency gameOverride,
        CustomData? customData
    ) =>
        RunningShow(adRef)
        ?? (_showTasks[adRef] = FullScreenTryShow(Request(adRef, placement, gameOverride, customData)));

    public Task<ShowAdTaskResult> ShowAdBanner(
        AdReference adRef,
        string? placement,
        CancellationToken cancellationToken,
        GameOverrideFrequency gameOverride,
        CustomData? customData
    )
    {
        // The error comes back in a faulted task and is not thrown, so it surfaces where the
        // caller awaits. An unknown reference also ends here, as it has no ad type.
        if (!IsBanner(adRef))
            return Task.FromException<ShowAdTaskResult>(MaxAdsException.OnlyAllowedForBannerAds());
        if (RunningShow(adRef) is not { } running)
            return _showTasks[adRef] = BannerTryShow(
                Request(adRef, placement, gameOverride, customData),
                cancellationToken
            );
        BWDebugAds.LogWarning(
            $"ShowAdBanner called while another show task is in progress for adRef: {adRef}. "
                + $"This call will be ignored and the existing show task will be returned. (placement: {placement})",
            Tag
        );
        return running;
    }

    public void CancelBannerTryShowInProcess(AdReference adRef)
    {
        if (!_bannerShowCts.Remove(adRef, out var show))
            return;
        // The show ends a frame later. A caller that hides and shows at once, as on a change of placement, must get a
        // show of its own, or its banner would never come.
        _showTasks.Remove(adRef);
        // Both entries are removed before the cancel, so code that runs in response to it already
        // finds the reference free for a new show.
        show.Cancel();
    }

    /// <summary>
    /// The game override arm comes first and wins over the frequency result: an evaluation with
    /// ExceededDailyCap that came from the override maps to GatedByGameOverride, not CappedDaily.
    /// </summary>
    private static ShowAdOutcome MapEvaluationResultToOutcome(EvaluationResult evaluation) =>
        evaluation.FrequencyResult switch
        {
            _ when evaluation.ResultIsFromGameOverride => ShowAdOutcome.GatedByGameOverride,
            FrequencyEvaluationResult.ExceededDailyCap => ShowAdOutcome.CappedDaily,
            FrequencyEvaluationResult.ExceededSessionCap => ShowAdOutcome.CappedSession,
            FrequencyEvaluationResult.RealtimeIntervalNotMet or FrequencyEvaluationResult.SessionIntervalNotMet =>
                ShowAdOutcome.IntervalNotMet,
            _ => ShowAdOutcome.GatedByConfig,
        };

    /// <summary>
    /// Turns an exception into an ordinary result, so callers awaiting a show see the outcome
    /// Failed with the error attached.
    /// </summary>
    private static ShowAdTaskResult FailureResult(AdReference adRef, Exception error)
    {
        BWDebugAds.LogHandledException(error);
        var result = ShowAdTaskResult.NotShown(adRef, ShowAdOutcome.Failed);
        result.FailedInfo = new FailedInfo(null, error);
        result.AdFailedDetails = MaxUtilities.CreateAdFailedDetails(null, error);
        return result;
    }

    private static string SanitizePlacement(AdReference adRef, string? placement)
    {
        // Whitespace counts as a placement and passes unchanged. Null or empty becomes a name
        // built from the reference, so the events, the frequency check and the history have a key
        // to work with.
        if (!string.IsNullOrEmpty(placement))
            return placement;
        BWDebugAds.LogWarning(
            $"ShowAdBanner called with null or empty placement for adRef: {adRef}. Defaulting to adRef_{adRef}",
            Tag
        );
        return $"adRef_{adRef}";
    }

    private Task<ShowAdTaskResult>? RunningShow(AdReference adRef) =>
        _showTasks.GetValueOrDefault(adRef) is { IsCompleted: false } running ? running : null;

    /// <summary>Announces a new request.</summary>
    private ShowRequest Request(
        AdReference adRef,
        string? placement,
        GameOverrideFrequency gameOverride,
        CustomData? customData
    )
    {
        var request = new ShowRequest(
            adRef,
            new AdParameter(customData, SanitizePlacement(adRef, placement)),
            gameOverride
        );
        // Raised before the fill and enabled checks, so a request that ends as a miss has been
        // announced too.
        Shielded.Run(() => AdShowRequest?.Invoke(adRef, request.Placement, ""));
        return request;
    }

    private async Task<ShowAdTaskResult> FullScreenTryShow(ShowRequest request)
    {
        try
        {
            // An unknown reference must stop here, because the frequency check later indexes
            // _references without a lookup guard.
            if (FillerOrLog(request.AdRef, $"ShowAdTask has no fill information for adRef: {request.AdRef}") is null)
                return HandleShowMiss(request, "noAdDefined", ShowAdOutcome.NoAdDefined);
            if (!IsAdEnabled(request.AdRef))
                return HandleShowMiss(request, "disabled", ShowAdOutcome.AdDisabled);
            return await PerformFrequencyCheckAndShow(request);
        }
        catch (Exception error)
        {
            return FailureResult(request.AdRef, error);
        }
    }

    private async Task<ShowAdTaskResult> BannerTryShow(ShowRequest request, CancellationToken callerToken)
    {
        var adRef = request.AdRef;
        // Registered before the first await, so a hide can cancel this show as soon as
        // ShowAdBanner has returned.
        using var own = _bannerShowCts[adRef] = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(callerToken, own.Token);
        try
        {
            if (!IsAdEnabled(adRef))
                return HandleShowMiss(request, "disabled", ShowAdOutcome.AdDisabled);
            if (IsBannerShowing(adRef))
                return HandleShowMiss(request, "alreadyShowing", ShowAdOutcome.AlreadyShowing);
            // Waits without a time limit, looking every 100 ms, until the banner fills or either
            // token is cancelled.
            while (!IsFilled(adRef))
            {
                await TaskUtils.Delay(BannerFillPollMs, linked.Token);
                // Ends the loop even if the delay returns normally after a cancel.
                linked.Token.ThrowIfCancellationRequested();
            }
            return await PerformFrequencyCheckAndShow(request);
        }
        catch (OperationCanceledException) when (own.IsCancellationRequested)
        {
            // Only a cancel through own becomes a result. When just the caller's token was
            // cancelled, neither handler matches and the returned task itself ends as cancelled.
            return ShowAdTaskResult.NotShown(adRef, ShowAdOutcome.Cancelled);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            return FailureResult(adRef, error);
        }
        finally
        {
            // After a cancel a newer show may already have registered its own source under this
            // reference, and that one must stay. This runs before own is disposed, so the map does
            // not keep a disposed source.
            if (_bannerShowCts.GetValueOrDefault(adRef) == own)
                _bannerShowCts.Remove(adRef);
        }
    }

    private async Task<ShowAdTaskResult> PerformFrequencyCheckAndShow(ShowRequest request)
    {
        var adRef = request.AdRef;
        var ad = GetHighestCPMFilledAd(adRef);
        // Frequency is checked before fill is considered, so a capped request reports its cap even
        // when no ad is filled, and it does not count as a miss. The candidate details are then
        // null.
        if (RefuseByFrequency(request, ad?.GetAdDetails()) is { } refusal)
            return refusal;
        if (ad is not null)
            return await Show(request, adRef, ad);
        // A null from the fallback means that nothing was tried and leads to noFill. A failed
        // interstitial show is not null and is returned as the result.
        if (CanFallBack(adRef) && await TryFallBackToInterstitial(request) is { } fallback)
            return fallback;
        return HandleShowMiss(request, "noFill", ShowAdOutcome.NoFill);
    }

    /// <summary>Null when the show may go on.</summary>
    private ShowAdTaskResult? RefuseByFrequency(ShowRequest request, AdDetails? candidate)
    {
        var (adRef, placement, adType) = (request.AdRef, request.Placement, _references[request.AdRef].AdType);
        EvaluationResult evaluation;
        try
        {
            evaluation = _adFrequencyManager.Evaluate(placement, adType, request.GameOverride);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            // When the evaluation itself fails, the show goes on only if the game has asked for it
            // with WantsToShow.
            return request.GameOverride switch
            {
                GameOverrideFrequency.WantsToShow => null,
                GameOverrideFrequency.DoesNotWantToShow => HandleShowMiss(request, "exception", ShowAdOutcome.Miss),
                _ => ShowAdTaskResult.NotShown(adRef, ShowAdOutcome.GatedByGameOverride),
            };
        }

        if (!evaluation.Allowed)
        {
            _eventDispatcher.AdFrequencyLimited(adType, placement, evaluation, candidate);
            return ShowAdTaskResult.NotShown(adRef, MapEvaluationResultToOutcome(evaluation));
        }
        // The game override let the show through although the frequency rules alone would not
        // have. This is only reported, and the show continues.
        if (evaluation is { ResultIsFromGameOverride: true, FrequencyResult: not FrequencyEvaluationResult.Allowed })
        {
            BWDebugAds.LogWarning(
                "Ad frequency evaluation result was from game override did not match frequency configuration. "
                    + "This may indicate a mismatch between game override settings and remote config settings. "
                    + $"adRef: {adRef}, placement: {placement}, FrequencyResult: {evaluation.FrequencyResult}",
                Tag
            );
            _eventDispatcher.AdFrequencyMismatch(adType, placement, evaluation, candidate);
        }
        return null;
    }

    /// <summary>The ad may be another reference's; the pre-show handler and the history see the one requested.</summary>
    private async Task<ShowAdTaskResult> Show(ShowRequest request, AdReference adOwner, IAdInstanceMax ad)
    {
        var requestedType = _references[request.AdRef].AdType;
        // Throws if the ad lost its fill after it was chosen; the callers' catch turns that into a
        // Failed result.
        var fill = ad.GetFillAdResult() ?? throw new InvalidOperationException($"{ad.AdUnitId} is not filled");
        var result = await _maxAdActions[ad.AdType].ShowAdTask(adOwner, fill, request.Parameter, UponShowing);
        if (result.Outcome == ShowAdOutcome.Success && requestedType != AdType.Banner)
            Shielded.Run(() => RecordAdHistory(request, requestedType, result.AdDetails));
        return result;

        Task UponShowing()
        {
            // The action calls this back for the show, so the miss count restarts here and not
            // when the request is made.
            _showMissRetryCounts.Remove(request.AdRef);
            return _preShowHookExecutor.Execute(
                PreShowHandler,
                requestedType,
                request.Placement,
                CancellationToken.None
            );
        }
    }

    private async Task<ShowAdTaskResult?> TryFallBackToInterstitial(ShowRequest request)
    {
        const string reason = "noRVFill";
        var (adRef, placement) = (request.AdRef, request.Placement);
        // Copies the setting to a local, so switching the fallback off from the debug menu during
        // the show does not take away the reward.
        if (
            _rvFallbackConfig is not { } fallback
            || GetHighestCPMFilledAdReference(AdType.Interstitial) is not { } interstitial
            || GetHighestCPMFilledAd(interstitial) is not { } ad
        )
        {
            BWDebugAds.Log($"RVFallbackToInter: RV {adRef} has no fill, neither does Interstitial", Tag);
            return null;
        }
        BWDebugAds.Log($"RVFallbackToInter: RV {adRef} has no fill, falling back to inter {interstitial}", Tag);
        BWDebugAds.Log(
            $"AdUnitChange for adRef:{adRef}, placement:{placement}, newAdUnit:{ad.AdUnitId}, reason:{reason}",
            Tag
        );
        _eventDispatcher.AdUnitChange(
            AdType.Reward,
            placement,
            JsonConvert.SerializeObject(new { newAdUnit = ad.AdUnitId, reason })
        );

        var result = await Show(request, interstitial, ad);
        if (result.Outcome == ShowAdOutcome.Success)
        {
            // The interstitial brings no reward of its own, so one is made up after a successful
            // show and reported under the rewarded reference. With nothing configured it is 1 of
            // "rewardFake".
            result.SetRewardAvailable(true);
            var reward = new AdRewardDetails(fallback.GetRewardLabel(), fallback.GetRewardAmount(), isValid: true);
            _eventDispatcher.AdRewardAvailableGameInfo(adRef, placement, reward);
        }
        return result;
    }

    private ShowAdTaskResult HandleShowMiss(ShowRequest request, string reason, ShowAdOutcome outcome)
    {
        Shielded.Run(() =>
        {
            var misses = _showMissRetryCounts.GetValueOrDefault(request.AdRef);
            // Passes the number of earlier misses: the first miss reports 0, the next 1, until a
            // show resets the count.
            AdShowMiss?.Invoke(request.AdRef, request.Placement, misses, JsonConvert.SerializeObject(new { reason }));
            _showMissRetryCounts[request.AdRef] = misses + 1;
        });
        return ShowAdTaskResult.NotShown(request.AdRef, outcome);
    }

    private void RecordAdHistory(ShowRequest request, AdType adType, AdDetails? details)
    {
        if (details is null)
        {
            BWDebugAds.LogError(
                $"Ad details were null for adRef: {request.AdRef}, placement: {request.Placement}. "
                    + "Ad history will not be recorded for this ad show.",
                Tag
            );
            // The history needs the ad unit identifier from the details, so without them the show
            // is left out and its result stays Success.
            return;
        }
        _adHistoryManager.RecordAdWatch(
            details,
            adType,
            details.AdUnitIdentifier,
            request.AdRef,
            request.Placement,
            _baseworkProviders.GetClientSessionId(),
            _baseworkProviders.ClientSessionElapsedTimeSeconds,
            recordBannerAsNew: false
        );
    }

    private sealed record ShowRequest(AdReference AdRef, AdParameter Parameter, GameOverrideFrequency GameOverride)
    {
        public string Placement => Parameter.Placement;
    }
}
