/*
 * Passes first finds from the bound view model to the banner widget, and the widget's visibility
 * reports back to the view model. Binding and enabling subscribe, disabling unsubscribes, and the
 * null checks on _subscribedTo keep it to one subscription whichever comes first.
 */
namespace LexmoorPrototype;

/// <summary>The in-play announcement of a lost word: a banner for each first find, one after another.</summary>
public sealed class LostWordRecoveredNotifScreen : FixtureView<LostWordRecoveredNotifViewModel>
{
    private readonly LostWordNotificationWidget _notifWidget;
    private LostWordRecoveredNotifViewModel? _subscribedTo;

    public LostWordRecoveredNotifScreen() => Kit.Layout(this, Kit.Overlay(Kit.View(out _notifWidget)));

    public LostWordNotificationWidget Widget => _notifWidget;

    protected override void OnBind()
    {
        // Unsubscribe works from _subscribedTo, not ViewModel, so a rebind lets go of the earlier
        // model. Without this step Subscribe would return early and the new model would go
        // unheard.
        Unsubscribe();
        Subscribe();
        _notifWidget.SetLostWordRecoveredNotifScreen(this);
        ViewModel?.OnNotifVisibilityChanged(false);
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        if (_subscribedTo is not null || ViewModel is null)
            return;
        _subscribedTo = ViewModel;
        _subscribedTo.OnLostWordFound += OnLostWordFound;
    }

    private void Unsubscribe()
    {
        if (_subscribedTo is null)
            return;
        _subscribedTo.OnLostWordFound -= OnLostWordFound;
        _subscribedTo = null;
    }

    // Spelling the same lost word again in a level announces nothing.
    private void OnLostWordFound(string word, bool firstFind)
    {
        if (firstFind)
            _notifWidget.EnqueueNotif(word);
    }

    public void ReportVisibility(bool showing) => ViewModel?.OnNotifVisibilityChanged(showing);
}
