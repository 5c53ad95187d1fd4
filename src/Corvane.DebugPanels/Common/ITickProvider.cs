namespace Corvane.DebugPanels.Common;

/// <summary>A per-frame beat for models that count time.</summary>
public interface ITickProvider
{
    event Action? Tick;
}
