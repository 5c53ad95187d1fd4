using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>The overlay's root: its panels, in drawing order.</summary>
public interface IDebugUi : IViewModel
{
    IReadOnlyList<IDebugPanel> Panels { get; }

    void AddDebugPanel(IDebugPanel panel);

    void RemoveDebugPanel(IDebugPanel panel);
}
