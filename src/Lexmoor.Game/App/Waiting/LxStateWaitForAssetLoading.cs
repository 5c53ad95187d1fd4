namespace LexmoorSolitaire;

/// <summary>A spinner that closes when content has arrived, or after five seconds says that it is still downloading.</summary>
/// <typeparam name="T">What the caller gets back with the outcome, such as the level to start.</typeparam>
public sealed class LxStateWaitForAssetLoading<T> : LxStateDialogBase<LxSpinnerWaitScreen>, IVtUpdater
{
    private const float Timeout = 5;

    private EnterPayload _request;
    private float _timer;

    public bool UpdateEnabled { get; set; }

    public void Update()
    {
        _timer -= Time.Delta;
        var isLoaded = _request.Handle.IsLoaded;
        if (!isLoaded && _timer > 0)
            return;
        UpdateEnabled = false;
        if (isLoaded)
            CloseDialog(new ExitPayload(true, _request.ContextObject));
        else
            ReportStillLoadingAsync().Forget();
    }

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnButtonClick(ButtonType buttonType) { }

    protected override void OnStart(VtState? previous)
    {
        (_request, _timer, UpdateEnabled) = (StateMachine.GetPayload<EnterPayload>(), Timeout, true);
        base.OnStart(previous);
    }

    private async Task ReportStillLoadingAsync()
    {
        await PushModalAsync(Get<LxStateAssetLoadingFailedDialog>());
        CloseDialog(new ExitPayload(false, _request.ContextObject));
    }

    /// <summary>What to wait for.</summary>
    public readonly record struct EnterPayload(IAssetLoadingWrapperHandle Handle, T ContextObject);

    /// <summary>Whether it came.</summary>
    public readonly record struct ExitPayload(bool IsLoadingFinished, T ContextObject);
}
