using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>A control on a page of the debug overlay.</summary>
public interface IMenuDebugControl : IViewModel
{
    string Name { get; }
    bool Enabled { get; }

    void SetEnabled(bool enabled);
}
