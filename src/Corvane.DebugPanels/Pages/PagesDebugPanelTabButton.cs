using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

/// <summary>A tab of the pages panel: the page's icon, or its name where it has none.</summary>
public sealed class PagesDebugPanelTabButton : DebugElement
{
    public PagesDebugPanelTabButton(string pageName, string? pageIcon, Action? clicked)
        : base("Tab " + pageName)
    {
        PickingIgnore = false;
        AddToClassList("debug-panel-tabs-button");
        var sprite = DebugArt.TryLoad(pageIcon);
        if (sprite is not null)
            Add(new DebugIcon(sprite)).AddToClassList("debug-panel-tabs-button-icon");
        else
            Add(new DebugLabel(pageName)).AddToClassList("debug-panel-tabs-button-label");
        RegisterClick(() => clicked?.Invoke());
    }

    public void SetSelected(bool isSelected) => EnableInClassList("debug-panel-tabs-button-selected", isSelected);
}
