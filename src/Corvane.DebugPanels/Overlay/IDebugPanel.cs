using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>One layer of the overlay: the pages panel or the toasts.</summary>
public interface IDebugPanel : IViewModel
{
    bool IsVisible { get; }
}
