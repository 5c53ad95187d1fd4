namespace LexmoorSolitaire;

/// <summary>The milestone event's home button: its time left, how far the current milestone is filled, and the prizes waiting.</summary>
public sealed class LxHomeButtonMilestoneEventWidget : LxHomeButtonLiveEvent
{
    public readonly LxHomeButtonConnectionStatusComponent ConnectionStatusComponent;
    public readonly LxHomeButtonProgressBarComponent ProgressBarComponent;
    public readonly LxHomeButtonNotificationCounterComponent NotificationComponent;

    public LxHomeButtonMilestoneEventWidget()
        : base(Art.Star, Tone.Gold)
    {
        var meter = Kit.Meter(out var slider, Tone.Gold, height: 30).Sized(136, 30);
        var offline = Kit.Icon(Art.NoWifi, 56).Hidden();
        Face.Wearing(meter, Anchor.Bottom, y: -40);
        Face.Wearing(offline, Anchor.Center);
        var badge = Kit.Badge("0").Hidden();
        Wear(badge);
        ProgressBarComponent = Node.Add(new LxHomeButtonProgressBarComponent(slider));
        ConnectionStatusComponent = Node.Add(new LxHomeButtonConnectionStatusComponent(meter, offline));
        NotificationComponent = Node.Add(
            new LxHomeButtonNotificationCounterComponent(badge, badge.GetInChildren<Label>()!)
        );
    }

    public override LxLiveEventType EventType => LxLiveEventType.Milestone;

    public override void RegisterComponents()
    {
        base.RegisterComponents();
        ButtonComponents.Add(ConnectionStatusComponent);
        ButtonComponents.Add(ProgressBarComponent);
        ButtonComponents.Add(NotificationComponent);
    }

    public override void UpdateFromLiveEventHandler(ILxLiveEventHandler handler)
    {
        base.UpdateFromLiveEventHandler(handler);
        if (handler is not LxMilestoneEventHandler milestone)
            return;
        var player = LxApp.Instance.PlayerData;
        // Stars won but not yet flown to the home screen fill the bar only when they land.
        var unshown = player.Inventory.Stars.Current - player.Metagame.PreviouslyCollectedStarsAmount;
        var progress = unshown < 1 ? milestone.IconProgress() : ProgressAt(milestone, milestone.GetScore() - unshown);
        ProgressBarComponent.SetNormalizedProgress(progress < 0 ? milestone.IconProgress() : progress);
        NotificationComponent.ShowNotification(milestone.NumRewardsToClaim());
    }

    public Task AnimateProgress(int oldValue, int newValue, int totalRequired, bool force) =>
        ProgressBarComponent.Animate(oldValue, newValue, totalRequired, force);

    /// <summary>The filling of the milestone that holds the score; 0 past the last one, and below zero for none.</summary>
    private static float ProgressAt(LxMilestoneEventHandler milestone, int score)
    {
        if (score < 0)
            return -1;
        var start = 0;
        foreach (var goal in milestone.Config.MilestoneList.Select(m => m.MilestoneGoal))
        {
            if (score >= start && score < start + goal)
                return (score - start) / (float)goal;
            start += goal;
        }
        return 0;
    }
}
