namespace Corvane.Basework.DebugPanels;

public sealed class DebugNotification(MenuDebugNotificationControlList? list, IMenuDebugNotificationControl? control)
    : IDebugNotification
{
    public static readonly DebugNotification Default = new(null, null);

    public void ClearNotification()
    {
        if (list is not null && control is not null)
            list.Remove(control);
    }
}
