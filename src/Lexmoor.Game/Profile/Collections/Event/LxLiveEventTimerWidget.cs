namespace LexmoorSolitaire;

/// <summary>The time left in a live event, rewritten only when the whole second changes.</summary>
public sealed class LxLiveEventTimerWidget : VtPanel
{
    private readonly Label _timerLabel;
    private int? _lastSecondsRemaining;

    public LxLiveEventTimerWidget(TextStyle? style = null) =>
        Kit.Layout(this, Kit.Text(out _timerLabel, style ?? TextStyle.Strong));

    public string TimerFormatText { get; set; } = "Ends in {0}";
    public string TimerEndedText { get; set; } = "Ended";
    public string Text => _timerLabel.Text;

    /// <summary>Reads the ended text until a time is set again.</summary>
    private void ShowEnded()
    {
        _timerLabel.Text = TimerEndedText;
        _lastSecondsRemaining = null;
    }

    /// <summary>A part of a second left counts as a whole one.</summary>
    public void SetTimeRemaining(TimeSpan time)
    {
        var seconds = (int)Math.Ceiling(time.TotalSeconds);
        if (seconds < 0)
        {
            ShowEnded();
            return;
        }
        if (seconds == _lastSecondsRemaining)
            return;
        _lastSecondsRemaining = seconds;
        _timerLabel.Text = string.Format(TimerFormatText, Utilities.FormatTimePrettyWithDays(seconds));
    }
}
