namespace LexmoorSolitaire;

/// <summary>A home state that shows one layer, locks it during its transitions and unhooks its buttons on stopping.</summary>
public abstract class LxStateHomeDialog<T> : LxStateHomeGroup, ILxBackButtonConsumer
    where T : LxDialog
{
    public virtual Button? DefaultBackButton => null;

    protected abstract UILayerableId DialogId { get; }
    protected T Dialog => View.Layers.Get<T>(DialogId);
    protected ClickBindings Clicks { get; } = new();

    /// <summary>The layers to show while the dialog is open, bottom first.</summary>
    protected virtual UILayerableId[] DisplayState => [UILayerableId.DarkeningLayer, DialogId];

    /// <summary>A display state that keeps the hearts and coins in sight behind the darkening.</summary>
    protected UILayerableId[] OverHud => [.. LxHomeView.Hud, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnPause(VtState next) => Dialog.Interactable(false);

    protected override void OnResume(VtState previous) => Dialog.Interactable(true);

    protected override void OnStop(VtState? next) => Clicks.Clear();

    /// <summary>A cancelled transition leaves the dialog locked.</summary>
    protected async Task TransitionInAsync(CancellationToken ct = default)
    {
        View.Layers.PushDisplayState(DisplayState);
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        dialog.Interactable(false);
        await dialog.InTransition.TryPlayAsync(0, ct);
        await OnShownAsync();
        if (!ct.IsCancellationRequested)
            dialog.Interactable(true);
    }

    /// <summary>Runs between the in-transition and the unlocking.</summary>
    protected virtual Task OnShownAsync() => Task.CompletedTask;

    protected async Task TransitionOutAsync(CancellationToken ct = default)
    {
        await Dialog.PlayOutAsync(animate: true, ct);
        View.Layers.PopState();
    }

    protected async Task CloseAsync()
    {
        await TransitionOutAsync();
        PopModal();
    }

    /// <summary>Closes with the usual sound.</summary>
    protected void Close()
    {
        PlaySound(LxSoundId.CloseScreen);
        CloseAsync().Forget();
    }
}
