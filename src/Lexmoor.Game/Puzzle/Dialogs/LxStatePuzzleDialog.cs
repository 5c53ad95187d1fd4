namespace LexmoorSolitaire;

/// <summary>A state of the level that shows one dialog, and listens to it only while nothing lies on top.</summary>
public abstract class LxStatePuzzleDialog<TDialog> : LxStatePuzzleGroup, ILxBackButtonConsumer
    where TDialog : LxDialog
{
    private readonly ClickBindings _clicks = new();

    public abstract Button? DefaultBackButton { get; }

    protected static UILayerStack Layers => GameView.Layers;
    protected static LxHeartsWidget HeartsWidget => Layers.HeartsHud.HeartsWidget;
    protected static LxCoinsWidget CoinsWidget => Layers.CoinsHud.CoinsWidget;
    protected static LxInventorySaveController Inventory => App.PlayerData.Inventory;
    protected static bool HasHeart => Inventory.Hearts.Current > 0;

    protected abstract UILayerableId DialogLayerableId { get; }
    protected TDialog Dialog => Layers.Get<TDialog>(DialogLayerableId);

    protected static void Play(LxSoundId sound) => LxAudioLocator.Sfx.PlaySfx(sound);

    protected override void OnPause(VtState next) => Dialog.Interactable(false);

    protected override void OnResume(VtState previous) => Dialog.Interactable(true);

    protected override void OnStop(VtState? next) => _clicks.Clear();

    /// <summary>Listens to a button of the dialog, or of a counter beside it, while the dialog is unlocked.</summary>
    protected void OnClick(Button button, Action handler) =>
        _clicks.Bind(button, handler, when: () => IsOnTop && Dialog.IsInteractable());

    /// <summary>Listens to a button that must also work during transitions.</summary>
    protected void OnClickAnyTime(Button button, Action handler) => _clicks.Bind(button, handler, when: () => IsOnTop);

    protected void Open(params UILayerableId[] displayState)
    {
        Layers.PushDisplayState(displayState);
        Dialog.PlayInAsync().Forget();
    }

    protected async Task CloseAsync(bool animate = true, CancellationToken ct = default)
    {
        await Dialog.PlayOutAsync(animate, ct);
        Layers.PopState();
    }

    /// <summary>Closes a dialog that was pushed as a modal, and hands its answer to the state below.</summary>
    protected async Task CloseModalAsync(object? payload = null, bool animate = true, CancellationToken ct = default)
    {
        await CloseAsync(animate, ct);
        StateMachine.SetPayload(payload);
        PopModal();
    }
}
