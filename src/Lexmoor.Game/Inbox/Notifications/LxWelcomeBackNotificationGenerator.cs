namespace LexmoorSolitaire;

/// <summary>Tells a player who has stayed away for long that a gift is waiting.</summary>
public sealed class LxWelcomeBackNotificationGenerator(
    ILocalNotificationScheduler scheduler,
    LxConfigManager configManager
) : IAppLostFocusLocalNotificationProvider
{
    public void AppLostFocus()
    {
        if (!configManager.GetGameFeaturesConfig().FeatureEnabled(LxGameFeature.WelcomeBack))
            return;
        var config = configManager.GetWelcomeBackConfig();
        var minutes = config.LapsePeriodMinutes + config.RewardPeriodMinutes + config.NotificationBufferMinutes;
        scheduler.AddNotification(NotificationType.WelcomeBack, Time.LocalNow.AddMinutes(minutes));
    }
}
