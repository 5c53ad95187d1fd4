namespace LexmoorSolitaire;

/// <summary>A live event's home button that fills a meter toward its next prize, counts the prizes waiting and shows
/// when it is offline.</summary>
public abstract class LxHomeButtonProgressEvent : LxHomeButtonLiveEvent
{
    public readonly LxHomeButtonConnectionStatusComponent ConnectionStatusComponent;
    public readonly LxHomeButtonProgressBarComponent ProgressBarComponent;
    protected readonly LxHomeButtonNotificationCounterComponent Badge;

    protected LxHomeButtonProgressEvent(Sprite icon, Tone tone, Tone meterTone)
        : base(icon, tone)
    {
        var meter = Kit.Meter(out var slider, meterTone, height: 30).Sized(136, 30);
        var offline = Kit.Icon(Art.NoWifi, 56).Hidden();
        Face.Wearing(meter, Anchor.Bottom, y: -40);
        // The meter hangs below the caption: the button takes the room for it, or it would touch the next one.
        Node.Sized(height: Node.Height + 24);
        Face.Wearing(offline, Anchor.Center);
        var badge = Kit.Badge("0").Hidden();
        Wear(badge);
        ProgressBarComponent = Node.Add(new LxHomeButtonProgressBarComponent(slider));
        ConnectionStatusComponent = Node.Add(new LxHomeButtonConnectionStatusComponent(meter, offline));
        Badge = Node.Add(new LxHomeButtonNotificationCounterComponent(badge, badge.GetInChildren<Label>()!));
    }

    public override void RegisterComponents()
    {
        base.RegisterComponents();
        ButtonComponents.Add(ConnectionStatusComponent);
        ButtonComponents.Add(ProgressBarComponent);
        ButtonComponents.Add(Badge);
    }

    public Task AnimateProgress(int oldValue, int newValue, int totalRequired, bool force) =>
        ProgressBarComponent.Animate(oldValue, newValue, totalRequired, force);
}
