/*
 * Builds the button's meter, offline icon and counter badge, and hands each to a component that
 * drives it later. RegisterComponents adds those components to the base button's list, and
 * UpdateFromLiveEventHandler pushes the handler's progress, waiting rewards and theme into them
 * and the icon.
 */
namespace LexmoorSolitaire;

/// <summary>The collection event's home button: its time left, the tokens toward the next gift box, and the boxes waiting.</summary>
public sealed class LxHomeButtonCollectionEventWidget : LxHomeButtonLiveEvent
{
    public readonly LxHomeButtonConnectionStatusComponent ConnectionStatusComponent;
    public readonly LxHomeButtonProgressBarComponent ProgressBarComponent;
    public readonly LxHomeButtonNotificationCounterComponent NotificationCounterComponent;

    public LxHomeButtonCollectionEventWidget()
        : base(Art.GiftPlum, Tone.Plum)
    {
        // The meter is shared: the progress component moves its slider, while the connection
        // component holds the whole meter together with the offline icon, which starts hidden.
        var meter = Kit.Meter(out var slider, Tone.Blue, height: 30).Sized(136, 30);
        var offline = Kit.Icon(Art.NoWifi, 56).Hidden();
        Face.Wearing(meter, Anchor.Bottom, y: -40);
        Face.Wearing(offline, Anchor.Center);
        var badge = Kit.Badge("0").Hidden();
        Wear(badge);
        ProgressBarComponent = Node.Add(new LxHomeButtonProgressBarComponent(slider));
        ConnectionStatusComponent = Node.Add(new LxHomeButtonConnectionStatusComponent(meter, offline));
        // The counter writes into the label inside the badge, so the badge must contain one.
        NotificationCounterComponent = Node.Add(
            new LxHomeButtonNotificationCounterComponent(badge, badge.GetInChildren<Label>()!)
        );
    }

    public override LxLiveEventType EventType => LxLiveEventType.Collection;

    public override void RegisterComponents()
    {
        base.RegisterComponents();
        ButtonComponents.Add(ConnectionStatusComponent);
        ButtonComponents.Add(ProgressBarComponent);
        ButtonComponents.Add(NotificationCounterComponent);
    }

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
        // The icon changes only when the handler is a collection event's, its theme is found by
        // key and that theme has a button icon; failing any of these, the sprite is left
        // untouched.
        if (
            handler is LxCollectionEventHandler collection
            && LxApp.Instance.AddressablesManager.FindCollectionTheme(collection.EventSpecificConfig.ThemeBlueprint.Key)
                is { HomeScreenButtonIcon: { } icon }
        )
            Icon.Sprite = icon;
    }

    public Task AnimateProgress(int oldValue, int newValue, int totalRequired, bool force) =>
        ProgressBarComponent.Animate(oldValue, newValue, totalRequired, force);
}
