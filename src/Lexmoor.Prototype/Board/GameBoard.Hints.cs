namespace LexmoorPrototype;

public sealed partial class GameBoard
{
    public const bool HintEnabled = true;
    private const float TimeSinceActionForHint = 4;
    private const float TimeSinceSubmitForHint = 12;
    private const float HintCanDismissTime = 3;
    private const float HintBlockingDuration = 0.1f;

    private double _hintShownTime;
    private double _hintBlockerEndTime;
    private float _lastActionTime;
    private float _lastWordSubmissionTime;
    private bool _canShowHint = true;
    private bool _scheduleShowNextHint;
    private string? _forcedNextHintWord;

    private bool PreventHintDisplaying => Time.Elapsed < _hintBlockerEndTime;

    public void HintButtonPressed()
    {
        if (HintDisplaying)
            HideHint();
        else
            ShowNextHint();
    }

    public void ShowNextHint()
    {
        if (_gameSim is not { } sim)
            return;
        string text;
        if (_forcedNextHintWord is { Length: > 0 } forced)
        {
            text = $"Try '{forced.ToUpperInvariant()}'";
            _forcedNextHintWord = null;
        }
        else if (sim.ForcedWord is { Length: > 0 } word)
            text = $"Try '{word.ToUpperInvariant()}'";
        else if (string.IsNullOrEmpty(sim.NextValidWord))
            text = sim.HasDrawCards ? "Try drawing from the draw pile" : "No hint to show..";
        else
            text = $"Try '{sim.NextValidWord.ToUpperInvariant()}'";
        ShowHint(text);
    }

    public void ShowHint(string text)
    {
        if (PreventHintDisplaying)
            return;
        HintText.Text = text;
        HintDisplaying = true;
        _hintShownTime = Time.Elapsed;
        _canShowHint = false;
        TutorialCheck?.Invoke();
    }

    private bool TutorialStepShowing => _levelManager?.Engine?.TutorialManager?.TutorialRunning == true;

    /// <summary>Asks the tutorial whether its step is done or another starts, after the moves that may end one.</summary>
    public Action? TutorialCheck { get; set; }

    private void HideHint()
    {
        HintText.Text = "";
        HintDisplaying = false;
    }

    private void OnNewHintWordFound(string word)
    {
        if (HintDisplaying)
            _scheduleShowNextHint = true;
    }

    /// <summary>How long the player has made no move, towards the hint button's nudge.</summary>
    internal float IdleSeconds => _lastActionTime;

    internal float SecondsSinceSubmit => _lastWordSubmissionTime;

    /// <summary>Any move of the player's puts the idle nudge off.</summary>
    private void NoteAction() => _lastActionTime = 0;

    private void NoteSubmit() => (_lastWordSubmissionTime, _canShowHint) = (0, true);

    private void UpdateHint()
    {
        // A hint word found while the bubble showed brings the bubble up again with it, even if it closed meanwhile.
        if (_scheduleShowNextHint)
        {
            _scheduleShowNextHint = false;
            ShowNextHint();
        }
        // Only a bubble that goes by itself, or under a press, keeps the next one off for a moment.
        if (HintDisplaying && (Engine.MouseDown || Time.Elapsed - _hintShownTime >= HintCanDismissTime))
        {
            _hintBlockerEndTime = Time.Elapsed + HintBlockingDuration;
            HideHint();
            return;
        }
        var sim = _gameSim;
        var wordValid = sim?.CurrentTileRackWordIsValid ?? false;
        if (
            !wordValid
            && (_lastActionTime >= TimeSinceActionForHint || _lastWordSubmissionTime >= TimeSinceSubmitForHint)
        )
        {
            _lastActionTime = 0;
            _lastWordSubmissionTime = 0;
            // Three swells of the owl's button, each out and back in half a second.
            FreeHintButton.Node.PunchScale(0.2f, 0.5f, swings: 1).SetLoops(3);
        }
        if (!HintEnabled || sim is null)
            return;
        if (!sim.GameOver)
        {
            // The idle time runs on under a popup too, so a nudge owed meanwhile comes as it closes.
            if (_canShowHint && !wordValid && !TutorialStepShowing)
            {
                _lastActionTime += Time.Delta;
                _lastWordSubmissionTime += Time.Delta;
            }
            return;
        }
        if (HintDisplaying)
            HideHint();
    }
}
