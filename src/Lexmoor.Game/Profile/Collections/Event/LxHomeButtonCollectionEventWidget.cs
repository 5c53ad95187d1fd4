namespace LexmoorSolitaire;

/// <summary>The collection event's home button: its time left, the tokens toward the next gift box, and the boxes waiting.</summary>
public sealed class LxHomeButtonCollectionEventWidget() : LxHomeButtonProgressEvent(Art.GiftPlum, Tone.Plum, Tone.Blue)
{
    public LxHomeButtonNotificationCounterComponent NotificationCounterComponent => Badge;

    public override LxLiveEventType EventType => LxLiveEventType.Collection;

    public override void UpdateFromLiveEventHandler(ILxLiveEventHandler handler)
    {
        base.UpdateFromLiveEventHandler(handler);
        ProgressBarComponent.SetNormalizedProgress(handler.IconProgress());
        NotificationCounterComponent.ShowNotification(handler.NumRewardsToClaim());
        UpdateCollectionTheme(handler);
    }

    /// <summary>The button wears the icon of the event's collection; without a theme it keeps its own.</summary>
    public void UpdateCollectionTheme(ILxLiveEventHandler handler)
    {
        if (
            handler is LxCollectionEventHandler collection
            && LxApp.Instance.AddressablesManager.FindCollectionTheme(collection.EventSpecificConfig.ThemeBlueprint.Key)
                is { HomeScreenButtonIcon: { } icon }
        )
            Icon.Sprite = icon;
    }
}
