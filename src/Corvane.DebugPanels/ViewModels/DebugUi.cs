using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>Something polled once a frame while it is shown.</summary>
public interface ITickable
{
    void OnTick();
}

/// <summary>One layer of the overlay: the pages panel or the toasts.</summary>
public interface IDebugPanel : IViewModel
{
    bool IsVisible { get; }
}

/// <summary>The overlay's root: its panels, in drawing order.</summary>
public interface IDebugUi : IViewModel
{
    IReadOnlyList<IDebugPanel> Panels { get; }

    void AddDebugPanel(IDebugPanel panel);

    void RemoveDebugPanel(IDebugPanel panel);
}

/// <summary>A tab of the pages panel.</summary>
public interface IDebugPage : IViewModel
{
    string PageName { get; }
    string? TabIcon { get; }
}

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
        foreach (var panel in _panels.ToArray())
            (panel as ITickable)?.OnTick();
    }
}
