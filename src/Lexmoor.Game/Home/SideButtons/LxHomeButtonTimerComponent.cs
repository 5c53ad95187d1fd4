namespace LexmoorSolitaire;

/// <summary>The countdown on a home button.</summary>
public sealed class LxHomeButtonTimerComponent(Label timerLabel) : VtFixture, ILxTimerComponent
{
    public Label TimerLabel => timerLabel;

    // A tick of the countdown waits for the next frame of the scenery's motion rather than being drawn in one of its own.
    public void UpdateTimer(TimeSpan timeRemaining)
    {
        using var calm = Stage.Ambient();
        TimerLabel.Text =
            timeRemaining > TimeSpan.Zero
                ? Utilities.FormatTimePrettyDaysShortString((float)timeRemaining.TotalSeconds)
                : "Ended";
    }
}
