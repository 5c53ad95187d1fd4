namespace LexmoorSolitaire;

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
