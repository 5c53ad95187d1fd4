namespace LexmoorSolitaire;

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
