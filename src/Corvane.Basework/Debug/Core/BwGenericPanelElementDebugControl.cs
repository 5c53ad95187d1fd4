using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace Corvane.Basework.DebugPanels;

/// <summary>A slot for any ready-made element of a page.</summary>
public class BwGenericPanelElementDebugControl(string name, DebugElement element) : MenuDebugControl(name)
{
    public DebugElement PanelElement => element;
}
