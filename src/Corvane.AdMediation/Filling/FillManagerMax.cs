/*
 * Runs the load loop of an ad unit: FillAd admits one fill per unit at a time, PerformFillAd calls
 * the pre-fill hooks once and then repeats Attempt until it returns a result. Each attempt asks
 * the bid-floor manager for a floor, awaits the ad factory, raises the matching event and, on
 * failure, updates the floor and pauses. The result is either a filled ad or an abort over the
 * minimum floor; cancellation and other errors leave as exceptions. Dispose cancels the fills in
 * progress through a shared token source.
 */
using Corvane.Basework;
using Motor;

namespace Corvane.AdMediation;

/// <summary>Loads an ad unit again and again until it has an ad, runs out of bid floors or is cancelled.</summary>
public sealed class FillManagerMax(
    IAdFactory adFactory,
    IBidFloorManager? bidFloorManager,
    IPreFillHookManager preFillHookManager,
    IRetryDelayStrategy retryDelayStrategy
) : IFillManager, IDisposable
{
    private const string Tag = "fillManagerMax";

    /// <summary>
    /// Ids of the units with a fill in progress; FillAd adds and removes them, and different units
    /// may load side by side.
    /// </summary>
    private readonly HashSet<string> _loadingAdUnits = [];
    private readonly CancellationTokenSource _disposalCts = new();

    public FillManagerMax(IMaxApi maxConnector, IBidFloorManager? bidFloorManager)
        : this(new AdFactoryMax(maxConnector), bidFloorManager, new PreFillHookManager(), new RetryDelayStrategy()) { }

    public event Action<AdParameterMax, int, string?>? AdLoadRequest;
    public event Action<AdParameterMax>? AdLoadCancelled;
    public event Action<AdParameterMax, int, AdFailedDetails, string?>? AdLoadFailed;
    public event Action<AdParameterMax, int, AdDetails, string?>? AdLoaded;

    public void SetupBidFloor(IReadOnlyDictionary<string, AdType>? unitsAndTypes) =>
        adFactory.SetupBidFloor(unitsAndTypes);

    public void SetPreFillHookMax(string key, PreFillHookDelegateMax preFillHook) =>
        preFillHookManager.SetPreFillHookMax(key, preFillHook);

    public async Task<FillAdResultMax> FillAd(AdParameterMax request, CancellationToken cancellationToken)
    {
        // Checked before the try block, so a call after disposal raises no cancellation event and
        // leaves the set of loading units untouched.
        if (_disposalCts.IsCancellationRequested)
            throw MaxAdsException.AlreadyDisposed(nameof(FillManagerMax));
        // Add returns false when the unit is already loading. The flag is kept because the finally
        // block must know whether this call owns the entry.
        var isFirst = _loadingAdUnits.Add(request.AdUnitId);
        try
        {
            if (!isFirst)
                throw MaxAdsException.FillAdWhenAdIsLoading(request.AdUnitId);
            // Either the caller's token or disposal ends the fill; the linked source is disposed
            // of with the call, which releases its registrations on both.
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _disposalCts.Token);
            return await PerformFillAd(request, linked.Token);
        }
        catch (OperationCanceledException)
        {
            BWDebugAds.Log("FillAd cancelled for ad unit " + request.AdUnitId, Tag);
            AdLoadCancelled?.Invoke(request);
            throw;
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            throw;
        }
        finally
        {
            // A rejected second call must not remove the entry of the first, or a third call could
            // start a load beside the one still running.
            if (isFirst)
                _loadingAdUnits.Remove(request.AdUnitId);
        }
    }

    public void Dispose()
    {
        _disposalCts.Cancel();
        adFactory.Dispose();
    }

    private async Task<FillAdResultMax> PerformFillAd(AdParameterMax request, CancellationToken token)
    {
        await CallPreFillHooks(request, token);
        // The hooks may have taken a while, so cancellation is checked before the floor manager is
        // told that a fill begins.
        token.ThrowIfCancellationRequested();
        bidFloorManager?.StartingFillProcess(request.AdUnitId);
        for (var attempt = 0; ; attempt++)
        {
            if (await Attempt(request, attempt, token) is { } result)
                return result;
            token.ThrowIfCancellationRequested();
        }
    }

    /// <summary>Null, after the pause that follows a failure, when another attempt is due.</summary>
    private async Task<FillAdResultMax?> Attempt(AdParameterMax request, int attempt, CancellationToken token)
    {
        var adUnitId = request.AdUnitId;
        // The same request object serves all attempts, so its floor is overwritten each time;
        // without a floor manager it is null.
        var floor = request.BidFloor = bidFloorManager?.GetNextFloor(adUnitId);
        var context = bidFloorManager?.GetNextFloorAdHealthData(adUnitId);
        Shielded.Run(() => AdLoadRequest?.Invoke(request, attempt, context));

        // The SDK cannot take a load back, so its answer is always awaited.
        var status = await adFactory.CreateAd(request, CancellationToken.None);
        // A load that ends after cancellation stops here, so it raises neither AdLoaded nor
        // AdLoadFailed; FillAd reports AdLoadCancelled instead.
        token.ThrowIfCancellationRequested();
        if (status.IsFilled)
        {
            bidFloorManager?.UpdateAfterReceivingFill(status.AdInfo);
            var details = MaxUtilities.CreateAdDetails(status.AdInfo);
            // A frame later, so that listeners find the unit filled.
            MainThread.Post(() => Shielded.Run(() => AdLoaded?.Invoke(request, attempt, details, context)));
            return new FillAdResultMax(status.AdInfo);
        }

        var failure = MaxUtilities.CreateAdFailedDetails(status.ErrorInfo);
        Shielded.Run(() => AdLoadFailed?.Invoke(request, attempt, failure, context));
        // The floor manager hears of the miss before it is asked whether to abort and before the
        // next attempt asks for a floor, so both answers can take it into account.
        bidFloorManager?.UpdateFloorDueToNoFill(adUnitId, status.ErrorCode);
        // An attempt made without a floor skips this exit, and the loop goes on until an ad
        // arrives or the fill is cancelled.
        if (floor is not null && bidFloorManager?.AbortFillDueToMinFloorNotMet(adUnitId) == true)
        {
            BWDebugAds.Log("Fill aborting due to bid floor min floor not met", Tag);
            return new FillAdResultMax(FillAdResultAbortReason.BidFloorMinFloorNotMet);
        }
        await retryDelayStrategy.DelayAsync(adUnitId, attempt, status.ErrorCode, floor is not null, token);
        return null;
    }

    private async Task CallPreFillHooks(AdParameterMax request, CancellationToken token)
    {
        if (!preFillHookManager.HasPreFillHooksMax)
            return;
        BWDebugAds.Log("CallPreFillHooks - executing hook(s) before filling", Tag);
        await TaskUtils.RunShielded(() =>
            preFillHookManager.ExecutePreFillHooksMax(request.AdReference, request, token)
        );
    }
}
