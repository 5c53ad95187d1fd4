/*
 * Keeps the panels in the order added, reports changes to the list and passes each tick to the
 * panels that are ITickable.
 */
namespace Corvane.DebugPanels;

/// <summary>The root view model of the overlay.</summary>
public sealed class DebugUi : IDebugUi, ITickable
{
    private readonly List<IDebugPanel> _panels = [];

    public event Action? ViewModelUpdated;

    public IReadOnlyList<IDebugPanel> Panels => _panels;

    public void AddDebugPanel(IDebugPanel panel)
    {
        _panels.Add(panel);
        ViewModelUpdated?.Invoke();
    }

    public void RemoveDebugPanel(IDebugPanel panel)
    {
        _panels.Remove(panel);
        ViewModelUpdated?.Invoke();
    }

    public void OnTick()
    {
        // Walks a copy, so a panel may add or remove panels during its own tick.
        foreach (var panel in _panels.ToArray())
            (panel as ITickable)?.OnTick();
    }
}
