namespace LexmoorSolitaire;

/// <summary>The home button of one type of live event; its caption counts down to the event's end.</summary>
public abstract class LxHomeButtonLiveEvent : LxHomeButtonWidget
{
    public readonly LxHomeButtonTimerComponent TimerComponent;

    protected LxHomeButtonLiveEvent(Sprite icon, Tone tone)
        : base(icon, tone)
    {
        TimerComponent = Node.Add(new LxHomeButtonTimerComponent(Caption));
        Button.Clicked += () => OnButtonClicked?.Invoke(EventType);
    }

    public event Action<LxLiveEventType>? OnButtonClicked;

    public abstract LxLiveEventType EventType { get; }

    public override void RegisterComponents() => ButtonComponents.Add(TimerComponent);

    public virtual void UpdateFromLiveEventHandler(ILxLiveEventHandler handler)
    {
        if (handler.IsComplete())
            TimerComponent.TimerLabel.Text = "Completed";
    }
}
