namespace LexmoorSolitaire;

/// <summary>A home button whose caption is the time that something still lasts.</summary>
public abstract class LxCountdownWidget(Sprite icon, Tone tone, string caption = "")
    : LxHomeButtonWidget(icon, tone, caption),
        ILxTimerComponent
{
    private long _shownSeconds = -1;

    public void UpdateTimer(TimeSpan timeRemaining)
    {
        var seconds = (long)Math.Ceiling(Math.Max(timeRemaining.TotalSeconds, 0));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        // A tick of the countdown waits for the next frame of the scenery's motion rather than being drawn in one of its own.
        using var calm = Stage.Ambient();
        Caption.Text = seconds > 0 ? Utilities.FormatTimePrettyDaysShortString(seconds) : "Ended";
    }
}
