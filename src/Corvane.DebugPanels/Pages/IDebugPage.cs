using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>A tab of the pages panel.</summary>
public interface IDebugPage : IViewModel
{
    string PageName { get; }
    string? TabIcon { get; }
}
