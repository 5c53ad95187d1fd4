/*
 * Carries a home tab's panel through the life of its state: starting wires and shows it, pausing
 * and resuming only detach and reattach the click listeners, and stopping hides it. A state
 * stopped while paused gets OnRemoveClickListeners twice, so overrides must tolerate that.
 */
namespace LexmoorSolitaire;

/// <summary>The base of the tabs that show a panel over the home scene.</summary>
public abstract class LxStateHomeTab : LxStateHomeInputGroup
{
    protected abstract LxTabPanel TabPanel { get; }

    protected virtual void OnAddClickListeners() { }

    protected virtual void OnRemoveClickListeners() { }

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        TabPanel.RegisterAllInteractables();
        OnAddClickListeners();
        TabPanel.Show(true);
        TransitionInAsync().Forget();
    }

    protected override void OnPause(VtState next)
    {
        OnRemoveClickListeners();
        base.OnPause(next);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        OnAddClickListeners();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        OnRemoveClickListeners();
        TabPanel.Show(false);
    }

    protected Task TransitionOutAsync()
    {
        TabPanel.Interactable(false);
        return TabPanel.OutTransition.TryPlayAsync();
    }

    /// <summary>
    /// Input stays off until the entrance has played, so that a press cannot act on a panel still
    /// moving in.
    /// </summary>
    private async Task TransitionInAsync()
    {
        var panel = TabPanel;
        panel.Interactable(false);
        await panel.InTransition.TryPlayAsync();
        panel.Interactable(true);
    }
}
