namespace Corvane.DebugPanels;

/// <summary>Something polled once a frame while it is shown.</summary>
public interface ITickable
{
    void OnTick();
}
