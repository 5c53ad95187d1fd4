/*
 * Offers the notifications dialog as a home greeting when all its conditions hold, and otherwise
 * yields nothing.
 */
namespace LexmoorSolitaire;

/// <summary>Asks for notifications once, on the level that the configuration names.</summary>
internal sealed class EnableNotificationsGreeting : ILxHomeGreeting
{
    public int Order => 40;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        // The level must match exactly: index 9 meets a configured level 10, index 10 no longer
        // does. A null manager fails the pattern.
        return
            app.Configs.Prototype.LxNotificationsConfig.LevelForPermissionRequest
                == app.PlayerData.MainPath.UnlockedLevelIndex + 1
            && !app.PlayerData.AppSettings.NotificationsEnableOffered
            && app.LocalNotificationsManager is { NotificationsEnabledNativeAndClient: false }
            ? [home.Get<LxStateHomeEnableNotificationsDialog>()]
            : [];
    }
}
