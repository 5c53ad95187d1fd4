using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The home button of the daily challenges: "New!" until they are opened today, then the time to the next
/// ones, and a badge that counts the tasks ready to claim.</summary>
public sealed class LxHomeDailyChallengesWidget : LxHomeButtonWidget
{
    private readonly Node _calloutPip;
    private readonly Label _calloutLabel;
    private string _lastText = "";
    private int _lastSeconds = -1;
    private int _lastReady = -1;

    public LxHomeDailyChallengesWidget()
        : base(Art.Tasks, Tone.Plum, "New!")
    {
        Wear(Kit.Badge("").As(out _calloutPip).As(out _calloutLabel).Hidden());
        TimerText = Caption;
        Node.Add(new LxHomeWidgetWiggle(Motion.Wiggle(Icon.Node)));
    }

    public Node RootObject => Node;

    /// <summary>The countdown under the button.</summary>
    public Label TimerText { get; }

    protected override void OnUpdate() => UpdateText();

    public void UpdateText()
    {
        if (!LxApp.Exists() || LxApp.Instance.PlayerData is not { Initialized: true } player)
            return;
        var controller = player.DailyChallengesController;
        var viewed = controller.HasViewedDialogPostTaskRefresh();
        var left = controller.GetTimeRemainingDaily();
        // This runs every frame, so the texts are made only when the whole seconds or the count change.
        var seconds = viewed ? Math.Max(0, (int)left.TotalSeconds) : -1;
        if (seconds != _lastSeconds || _lastText.Length == 0)
        {
            var text = viewed ? Utilities.FormatTimePretty(seconds) : "New!";
            _lastSeconds = seconds;
            // A tick of the countdown waits for the next frame of the scenery's motion rather than being drawn in one of
            // its own.
            if (text != _lastText)
            {
                using var calm = Stage.Ambient();
                TimerText.Text = _lastText = text;
            }
        }
        var ready = controller.GetTasksReadyToClaim();
        _calloutPip.SetActive(ready > 0 || !viewed);
        if (ready != _lastReady)
            _calloutLabel.Text = (_lastReady = ready) > 0 ? ready.ToString(CultureInfo.InvariantCulture) : "";
    }
}
