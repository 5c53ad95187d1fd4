using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels.Utils;

/// <summary>The composer's frame beat, raised once a frame.</summary>
public sealed class TickProvider : ITickProvider
{
    public event Action? Tick;

    public void InvokeTick() => Tick?.Invoke();
}
