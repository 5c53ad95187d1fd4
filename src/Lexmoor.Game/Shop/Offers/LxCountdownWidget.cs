namespace LexmoorSolitaire;

/// <summary>A home button whose caption is the time that something still lasts.</summary>
public abstract class LxCountdownWidget(Sprite icon, Tone tone, string caption = "")
    : LxHomeButtonWidget(icon, tone, caption),
        ILxTimerComponent
{
    private static readonly (int, int, int) Ended = (-1, -1, -1);

    // The hours, minutes and seconds of the caption; null until it is first written.
    private (int Hours, int Minutes, int Seconds)? _shownParts;

    public void UpdateTimer(TimeSpan timeRemaining)
    {
        var running = timeRemaining > TimeSpan.Zero;
        var parts = running ? (timeRemaining.Hours, timeRemaining.Minutes, timeRemaining.Seconds) : Ended;
        if (parts == _shownParts)
            return;
        _shownParts = parts;
        // A tick of the countdown waits for the next frame of the scenery's motion rather than being drawn in one of its own.
        using var calm = Stage.Ambient();
        Caption.Text = running ? Utilities.FormatTimePrettyDaysShortString((float)timeRemaining.TotalSeconds) : "Ended";
    }
}
