namespace LexmoorSolitaire;

/// <summary>The milestone event's home button: its time left, how far the current milestone is filled, and the prizes waiting.</summary>
public sealed class LxHomeButtonMilestoneEventWidget() : LxHomeButtonProgressEvent(Art.Star, Tone.Gold, Tone.Gold)
{
    public LxHomeButtonNotificationCounterComponent NotificationComponent => Badge;

    public override LxLiveEventType EventType => LxLiveEventType.Milestone;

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
