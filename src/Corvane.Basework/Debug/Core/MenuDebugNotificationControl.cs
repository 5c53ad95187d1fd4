using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

public sealed class MenuDebugNotificationControl(IMenuDebugControl control, int? autoClearMs)
    : IMenuDebugNotificationControl
{
    public IMenuDebugControl Control => control;
    public int? AutoClearMs => autoClearMs;

    public static MenuDebugNotificationControl Create(IMenuDebugControl control, int? autoClearMs) =>
        new(control, autoClearMs);
}
