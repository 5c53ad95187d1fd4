namespace LexmoorSolitaire;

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
