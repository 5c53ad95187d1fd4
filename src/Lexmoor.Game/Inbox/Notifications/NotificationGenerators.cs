namespace LexmoorSolitaire;

/// <summary>Keeps one type of notification at the time of a coming event, and drops it when that has passed.</summary>
public abstract class LxTimedNotificationGenerator(ILocalNotificationScheduler scheduler, NotificationType type)
    : ILocalNotificationProvider,
        IDisposable
{
    public abstract void Dispose();

    protected void ScheduleNotification(DateTime time)
    {
        if (time > Time.LocalNow)
            scheduler.AddNotification(type, time);
        else
            scheduler.CancelNotification(type);
    }
}

/// <summary>Reminds the player when the hearts are full again.</summary>
public sealed class LxMaxLivesGenerator : LxTimedNotificationGenerator
{
    private readonly LxRefillableConsumableItemSaveController _livesController;

    public LxMaxLivesGenerator(
        ILocalNotificationScheduler scheduler,
        LxRefillableConsumableItemSaveController livesController
    )
        : base(scheduler, NotificationType.Lives)
    {
        _livesController = livesController;
        livesController.OnChange += OnLivesChanged;
        OnLivesChanged(livesController.Current, 0);
    }

    public override void Dispose() => _livesController.OnChange -= OnLivesChanged;

    private void OnLivesChanged(int current, int delta) =>
        ScheduleNotification(Time.LocalNow.AddSeconds(_livesController.SecondsTillFull));
}

/// <summary>Reminds the player of the free daily spin.</summary>
public sealed class LxDailyGiftGenerator : LxTimedNotificationGenerator
{
    private readonly LxMetagameController _metagameController;

    public LxDailyGiftGenerator(ILocalNotificationScheduler scheduler, LxMetagameController metagameController)
        : base(scheduler, NotificationType.DailyGift)
    {
        _metagameController = metagameController;
        metagameController.OnDailyGiftRewardTimeUpdated += ScheduleNotification;
        ScheduleNotification(metagameController.NextDailyGiftRewardTime);
    }

    public override void Dispose() => _metagameController.OnDailyGiftRewardTimeUpdated -= ScheduleNotification;
}

/// <summary>Reminds the player of an unclaimed login bonus.</summary>
public sealed class LxDailyLoginBonusNotificationGenerator : LxTimedNotificationGenerator
{
    private readonly LxMetagameController _metagameController;

    public LxDailyLoginBonusNotificationGenerator(
        ILocalNotificationScheduler scheduler,
        LxMetagameController metagameController
    )
        : base(scheduler, NotificationType.DailyLoginBonus)
    {
        _metagameController = metagameController;
        metagameController.OnDailyLoginBonusResetChecked += ScheduleNotification;
    }

    public override void Dispose() => _metagameController.OnDailyLoginBonusResetChecked -= ScheduleNotification;
}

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
