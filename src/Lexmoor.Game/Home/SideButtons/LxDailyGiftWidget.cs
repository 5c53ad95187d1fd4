namespace LexmoorSolitaire;

/// <summary>The prize wheel's button: the time until the next free spin, and a badge counting the spins to be had.</summary>
public sealed class LxDailyGiftWidget : LxHomeButtonWidget
{
    private const int LastHour = 3599;

    private readonly Label _timerText;
    private readonly Node _calloutPip;
    private readonly Label _calloutLabel;

    private long _timeTilSpinMins = -1;
    private long _timeTilSpinSeconds = -1;
    private int _lastCalloutCount = -1;

    public LxDailyGiftWidget()
        : base(Art.Wheel, Tone.Blue)
    {
        _timerText = Caption;
        Wear(Kit.Badge().As(out _calloutPip).As(out _calloutLabel).Hidden());
    }

    /// <summary>Makes the next frame write the timer whatever it showed before.</summary>
    public void ForceUpdate()
    {
        _timeTilSpinMins = -1;
        _timeTilSpinSeconds = -1;
    }

    protected override void OnUpdate()
    {
        if (!LxApp.Exists() || LxApp.Instance.PlayerData is not { Initialized: true } player)
            return;

        var metagame = player.Metagame;
        var seconds = metagame.NextDailyGiftRewardSeconds;
        string text;
        if (seconds < 1)
        {
            if (_timeTilSpinSeconds == 0)
                return;
            // An overdue spin is stored as due now, so that the text is written once rather than every frame.
            seconds = 0;
            text = "Spin!";
        }
        else
        {
            // Above an hour the text shows no seconds, so it only changes with the minute.
            var minuteChanged = seconds / 60 != _timeTilSpinMins;
            var secondChanged = seconds <= LastHour && seconds % 60 != _timeTilSpinSeconds;
            if (!minuteChanged && !secondChanged)
                return;
            text = Utilities.FormatTimePretty(seconds);
        }

        var spins = metagame.NumWheelSpinsAvailable;
        if (spins != _lastCalloutCount)
        {
            _calloutPip.SetActive(spins >= 1);
            if (spins >= 1)
                _calloutLabel.Text = spins.ToString();
            _lastCalloutCount = spins;
        }

        // A tick of the countdown waits for the next frame of the scenery's motion rather than being drawn in one of its own.
        using (Stage.Ambient())
            _timerText.Text = text;
        _timeTilSpinMins = seconds / 60;
        _timeTilSpinSeconds = seconds % 60;
    }
}
