namespace LexmoorSolitaire;

/// <summary>The countdown on a home button.</summary>
public sealed class LxHomeButtonTimerComponent(Label timerLabel) : VtFixture, ILxTimerComponent
{
    public Label TimerLabel => timerLabel;

    public void UpdateTimer(TimeSpan timeRemaining) =>
        TimerLabel.Text =
            timeRemaining > TimeSpan.Zero
                ? Utilities.FormatTimePrettyDaysShortString((float)timeRemaining.TotalSeconds)
                : "Ended";
}
