namespace LexmoorSolitaire;

/// <summary>
/// The modal state of a dialog, wherever it is shown: it opens the panel <typeparamref name="T"/> on the layer stack of the
/// screen that is loaded, wires the panel's close and ok buttons, and closes with a payload for the state below.
/// </summary>
public abstract class LxStateDialogBase<T>
    : VtState,
        ILxBackButtonConsumer,
        ILxLayerStackOwner,
        ILXAnalyticsScreenViewSource
    where T : LxUILayerableDialog
{
    private readonly ClickBindings _clicks = new();
    private CancellationTokenSource? _animationCts;
    private bool _closing;

    public enum ButtonType
    {
        Ok,
        Cancel,
    }

    /// <summary>The button type itself, or an error for a value that is neither ok nor cancel.</summary>
    public static ButtonType Known(ButtonType buttonType) =>
        buttonType is ButtonType.Ok or ButtonType.Cancel
            ? buttonType
            : throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, "Expected Ok or Cancel.");

    public virtual Button? DefaultBackButton => Dialog.CloseButton;

    /// <summary>The layers of the opener that stay in sight under this dialog, bottom first. The opener sets them before it
    /// pushes the dialog (see <see cref="Over"/>); a dialog that keeps them places them in its display state. They last
    /// one visit.</summary>
    public UILayerableId[] Behind { get; set; } = [];

    /// <summary>The screen of the state that opened the dialog.</summary>
    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (Opener as ILXAnalyticsScreenViewSource)?.AnalyticsScreenNameAndCategory ?? ("", "");

    /// <summary>The stack of the loaded screen: home's, else the level's, else the splash's.</summary>
    public virtual UILayerStack Layers => ScreenLayers() ?? throw Missing(nameof(UILayerStack));

    protected static LxApp App => LxApp.Instance;

    protected static LxPlayerDataController Player => App.PlayerData;

    protected static LxInventorySaveController Inventory => Player.Inventory;

    protected static bool HasHeart => Inventory.Hearts.Current > 0;

    protected virtual LxSoundId OpenSfx { get; set; } = LxSoundId.Popup;

    /// <summary>A sound of the dialog's own that follows the open sound as its way in starts; none by default.</summary>
    protected virtual LxSoundId InTransitionSfx => LxSoundId.None;

    protected virtual LxSoundId CloseSfx { get; set; } = LxSoundId.CloseScreen;

    /// <summary>The ok button's handler plays the sound of what it does, perhaps later, so the button itself stays
    /// quiet. Otherwise the ok button clicks like the close button.</summary>
    protected virtual bool OkSoundsItself => false;

    /// <summary>The tooltip layer of the loaded screen: home's, else the level's.</summary>
    public LxToolTipLayer? Tooltips =>
        // A dialog run without the game's screens, as on a test's stage, uses the layer its opener lends it.
        App.HasStateMachine
            ? App.Scenes.LoadedTooltipLayer
            : (Opener as ILxLayerStackOwner)?.Tooltips;

    protected LxToolTipLayer ToolTipLayer => Tooltips ?? throw Missing(nameof(LxToolTipLayer));

    protected T Dialog => Layers.Get<T>(DialogId);

    /// <summary>The layer that the layer sets list for a <typeparamref name="T"/>; a panel class that serves several layers
    /// needs the one meant here.</summary>
    protected virtual UILayerableId DialogId => LayerCatalog.IdOf<T>();

    public virtual void OnBackButtonPressed() => ((ILxBackButtonConsumer)this).DefaultBackButtonPressedBehavior();

    protected LxCoinsWidget CoinsWidget => Layers.CoinsWidget;

    protected LxHeartsWidget HeartsWidget => Layers.HeartsWidget;

    /// <summary>A display state that keeps the hearts and coins in sight behind the darkening.</summary>
    protected UILayerableId[] OverHud =>
        [UILayerableId.CoinsWidgetHud, UILayerableId.HeartsWidgetHud, UILayerableId.DarkeningLayer, DialogId];

    /// <summary>This dialog, to be pushed with <paramref name="behind"/> kept in sight under it.</summary>
    public VtState Over(params UILayerableId[] behind)
    {
        Behind = behind;
        return this;
    }

    /// <summary>Whether the opener keeps <paramref name="layer"/> in sight under this dialog on this visit.</summary>
    protected bool IsOver(UILayerableId layer) => Behind.Contains(layer);

    protected static void PlaySound(LxSoundId sound)
    {
        if (sound == LxSoundId.None)
            return;
        LxAudioLocator.Sfx.PlaySfx(sound);
    }

    /// <summary>The layers to show while the dialog is open, bottom first; asked once an opening.</summary>
    protected virtual UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    /// <summary>What the close and ok buttons, and the back key, do: by default they close with true for ok.</summary>
    protected virtual void OnButtonClick(ButtonType buttonType) => CloseDialog(buttonType == ButtonType.Ok);

    /// <summary>Runs once the dialog is open and unlocked.</summary>
    protected virtual void TransitionInFinished() { }

    protected virtual TimedController? OnCheckAlternateInTransition() => null;

    protected virtual TimedController? OnCheckAlternateOutTransition() => null;

    /// <summary>Listens to a button of the dialog, or of a counter beside it, while nothing lies on top and the dialog is
    /// unlocked; the binding lasts until the state stops. A handler that plays its own sound says so, and the button then
    /// stays quiet.</summary>
    protected void OnClick(Button button, Action handler, bool soundsItself = false) =>
        _clicks.Bind(button, handler, when: () => IsListening() && Dialog.IsInteractable(), soundsItself);

    /// <summary>Listens to a button that must also work during the transitions.</summary>
    protected void OnClickAnyTime(Button button, Action handler) => _clicks.Bind(button, handler, when: IsListening);

    /// <summary>Whether the dialog may act on the player's input: nothing lies on it and it is not closing. Once it is
    /// closing nothing may open over it, since its way out ends by popping itself.</summary>
    protected bool IsListening() => IsOnTop && !_closing;

    /// <summary>Whether the dialog's way out has begun.</summary>
    protected bool CloseBegun => _closing;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        // The buttons click as every button does; an animated close then adds the dialog's close sound.
        if (dialog.CloseButton is { } close)
            _clicks.Bind(close, OnCancelInternal, when: IsListening);
        if (dialog.OkButton is { } ok)
            _clicks.Bind(ok, OnOkInternal, when: IsListening, soundsItself: OkSoundsItself);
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
        _clicks.Clear();
        CancelTransitionAnimation();
        _closing = false;
        Behind = [];
    }

    protected virtual async Task TransitionInAsync()
    {
        CancelTransitionAnimation();
        Layers.PushDisplayState(GetDisplayState());
        var dialog = Dialog;
        dialog.Interactable(false);
        PlaySound(OpenSfx);
        PlaySound(InTransitionSfx);
        var token = CreateTransitionAnimationToken();
        // A way in cut off by a skip, a close or the state's end still ends here, so that the finished step always runs.
        await (OnCheckAlternateInTransition() ?? dialog.InTransition).TryPlayAsync(0, token);
        dialog.Interactable(true);
        TransitionInFinished();
    }

    /// <summary>Plays the way out and takes the dialog's display state off the stack; a dialog that is the game state
    /// rather than a modal closes with this, and then starts the next state.</summary>
    protected virtual async Task TransitionOutAsync(bool animate)
    {
        CancelTransitionAnimation();
        Dialog.Interactable(false);
        if (animate)
        {
            PlaySound(CloseSfx);
            var token = CreateTransitionAnimationToken();
            await (OnCheckAlternateOutTransition() ?? Dialog.OutTransition).TryPlayAsync(0, token);
        }
        Layers.PopState();
    }

    /// <summary>Closes this dialog and hands <paramref name="payload"/> to the state below.</summary>
    protected void CloseDialog(object? payload = null, bool animate = true) =>
        CloseDialogAsync(payload, animate).Forget();

    /// <summary>Like <see cref="CloseDialog"/>, for a caller that goes on once the dialog has closed.</summary>
    /// <remarks>A second close, or one asked of a dialog that another lies on, is ignored: only the dialog on top may
    /// pop itself, and only once.</remarks>
    protected async Task CloseDialogAsync(object? payload = null, bool animate = true)
    {
        if (!IsListening())
            return;
        _closing = true;
        StateMachine.SetPayload(payload);
        await TransitionOutAsync(animate);

        // Any change of state during the transition has cleared the payload.
        StateMachine.SetPayload(payload);
        PopModal();
    }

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

    private UILayerStack? ScreenLayers()
    {
        // A dialog run without the game's screens, as on a test's stage, is shown on the stack its opener lends it.
        if (!App.HasStateMachine)
            return (Opener as ILxLayerStackOwner)?.Layers;
        var scenes = App.Scenes;
        return scenes.Home.GetView<LxHomeView>(enforceLoaded: false)?.Layers
            ?? scenes.Puzzle.GetView<LxGameView>(enforceLoaded: false)?.Layers
            ?? scenes.Splash.GetView<LxSplashView>(enforceLoaded: false)?.Layers;
    }

    private InvalidOperationException Missing(string what)
    {
        Logger.LogErrorDetails($"Current state: {GetType().Name}");
        return new InvalidOperationException($"Could not find {what}");
    }
}
