using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

public interface IMenuDebugGroupViewModel : IViewModel
{
    string GroupName { get; }
    bool Foldout { get; }
    IReadOnlyList<IMenuDebugControl> Controls { get; }

    void HandleFoldoutClick(bool newValue);
}
