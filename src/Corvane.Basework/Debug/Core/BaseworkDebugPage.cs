using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>A page of the platform's debug tab.</summary>
public abstract class BaseworkDebugPage
{
    public abstract void ComposePage(IMenuDebugPage page, object? target);
}
