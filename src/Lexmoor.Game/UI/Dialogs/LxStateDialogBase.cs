namespace LexmoorSolitaire;

/// <summary>The modal state of a dialog: it shows the panel, wires its two standard buttons and closes with a payload.</summary>
public abstract class LxStateDialogBase<T> : VtState, ILxBackButtonConsumer
    where T : LxUILayerableDialog
{
    private CancellationTokenSource? _animationCts;

    public enum ButtonType
    {
        Ok,
        Cancel,
    }

    public virtual Button? DefaultBackButton => Dialog.CloseButton;

    protected virtual LxSoundId OpenSfx { get; set; } = LxSoundId.Popup;

    protected virtual LxSoundId CloseSfx { get; set; } = LxSoundId.CloseScreen;

    protected virtual UILayerStack Layers =>
        HomeView?.Layers
        ?? GameView?.Layers
        ?? LxApp.Instance.Scenes.Splash.GetView<LxSplashView>(enforceLoaded: false)?.Layers
        ?? throw Missing(nameof(UILayerStack));

    protected LxToolTipLayer ToolTipLayer =>
        HomeView?.TooltipLayer ?? GameView?.TooltipLayer ?? throw Missing(nameof(LxToolTipLayer));

    protected T Dialog => Layers.Get<T>(DialogId);

    protected abstract UILayerableId DialogId { get; }

    private static LxHomeView? HomeView => LxApp.Instance.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false);

    private static LxGameView? GameView => LxApp.Instance.Scenes.Puzzle.GetView<LxGameView>(enforceLoaded: false);

    public virtual void OnBackButtonPressed() => ((ILxBackButtonConsumer)this).DefaultBackButtonPressedBehavior();

    /// <summary>The layers to show while the dialog is open, bottom first.</summary>
    protected abstract UILayerableId[] GetDisplayState();

    protected abstract void OnButtonClick(ButtonType buttonType);

    /// <summary>Runs once the dialog is open and unlocked.</summary>
    protected virtual void TransitionInFinished() { }

    protected virtual TimedController? OnCheckAlternateInTransition() => null;

    protected virtual TimedController? OnCheckAlternateOutTransition() => null;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        dialog.CloseButton?.Clicked += OnCancelInternal;
        dialog.OkButton?.Clicked += OnOkInternal;
        TransitionInAsync().Forget();
    }

    protected override void OnPause(VtState next) => Dialog.Interactable(false);

    protected override void OnResume(VtState previous)
    {
        // A type as the payload means that a run of dialogs is closing, down to the state of that type.
        if (StateMachine.GetPayloadAllowNull<Type>() is { } lastStateToPop)
            CloseDialogsStackInternal(lastStateToPop == GetType() ? null : lastStateToPop, animate: false);
        else
            Dialog.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        var dialog = Dialog;
        dialog.CloseButton?.Clicked -= OnCancelInternal;
        dialog.OkButton?.Clicked -= OnOkInternal;
        CancelTransitionAnimation();
    }

    protected virtual async Task TransitionInAsync()
    {
        CancelTransitionAnimation();
        Layers.PushDisplayState(GetDisplayState());
        var dialog = Dialog;
        dialog.Interactable(false);
        LxAudioLocator.Sfx.PlaySfx(OpenSfx);
        var token = CreateTransitionAnimationToken();
        await (OnCheckAlternateInTransition() ?? dialog.InTransition).TryPlayAsync(0, token);
        dialog.Interactable(true);
        TransitionInFinished();
    }

    protected virtual async Task TransitionOutAsync(bool animate)
    {
        CancelTransitionAnimation();
        Dialog.Interactable(false);
        if (animate)
        {
            LxAudioLocator.Sfx.PlaySfx(CloseSfx);
            var token = CreateTransitionAnimationToken();
            await (OnCheckAlternateOutTransition() ?? Dialog.OutTransition).TryPlayAsync(0, token);
        }
        Layers.PopState();
    }

    /// <summary>Closes this dialog and hands <paramref name="payload"/> to the state below.</summary>
    protected void CloseDialog(object? payload = null, bool animate = true) => CloseAsync(payload, animate).Forget();

    /// <summary>Closes this dialog and those below it, down to and including the state of the given type, or all of them.</summary>
    protected void CloseDialogStack(Type? lastStateToPop = null, bool animate = true)
    {
        lastStateToPop ??= typeof(VtState);
        if (!lastStateToPop.IsAssignableTo(typeof(VtState)))
            throw new ArgumentException("Expected type to be a VtState");
        CloseDialogsStackInternal(lastStateToPop, animate);
    }

    /// <summary>Cuts off the running transition and gives the token for the next one.</summary>
    protected CancellationToken CreateTransitionAnimationToken()
    {
        CancelTransitionAnimation();
        _animationCts = new CancellationTokenSource();
        return _animationCts.Token;
    }

    protected void CancelTransitionAnimation()
    {
        using var running = _animationCts;
        _animationCts = null;
        running?.Cancel();
    }

    protected void OnCancelInternal() => OnButtonClick(ButtonType.Cancel);

    protected void OnOkInternal() => OnButtonClick(ButtonType.Ok);

    private void CloseDialogsStackInternal(Type? lastStateToPop, bool animate) => CloseDialog(lastStateToPop, animate);

    private async Task CloseAsync(object? payload, bool animate)
    {
        StateMachine.SetPayload(payload);
        await TransitionOutAsync(animate);

        // Any change of state during the transition has cleared the payload.
        StateMachine.SetPayload(payload);
        PopModal();
    }

    private InvalidOperationException Missing(string what)
    {
        Logger.LogErrorDetails($"Current state: {this}");
        return new InvalidOperationException($"Could not find {what}");
    }
}
