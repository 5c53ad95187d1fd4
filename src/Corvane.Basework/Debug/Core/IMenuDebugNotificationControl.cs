using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

public interface IMenuDebugNotificationControl
{
    IMenuDebugControl Control { get; }
    int? AutoClearMs { get; }
}
