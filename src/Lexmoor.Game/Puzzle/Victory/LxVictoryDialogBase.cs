using System.Runtime.CompilerServices;

namespace LexmoorSolitaire;

/// <summary>What every victory dialog has: stars, a score, brilliance and team points, and its buttons.</summary>
/// <remarks>Its post-stars animation calls the handlers below, which pass each cue on to the state.</remarks>
public abstract partial class LxVictoryDialogBase : LxUILayerableDialog
{
    public readonly Label LevelNumber;
    public readonly LxButton ReplayButton;
    public readonly LxButton CollectButton;
    public readonly LxButton DictionaryButton;
    public readonly Button SkipButton;
    public readonly Node TapToSkip;
    public readonly GameVictoryScreenStar[] Stars = new GameVictoryScreenStar[3];
    public readonly Node StarsSpawnParent;
    public readonly Node ScoresContainer;
    public readonly LayoutGroup RewardsLayoutGroup;
    public readonly LxTextRollUpEase BrillianceRollUpAnimation;
    public readonly LxDooberTarget BrillianceDoobersTarget;
    public readonly DooberController[] StarsDooberControllers = new DooberController[3];
    public readonly DooberController BonusBrillianceDooberController;
    public readonly LxBrilliance BrilliancePullout;
    public readonly Node TeamPointsRoot;
    public readonly LxTextRollUpEase TeamPointsRollUpAnimation;
    public readonly LxDooberTarget TeamPointsDoobersTarget;
    public readonly DooberController TeamPointsDooberController;
    public readonly TimedController TeamPointsSoloBonusAnimation;
    public readonly Label TeamPointsSoloBonusText;
    public readonly Image TeamPointsSoloLeagueIcon;
    public readonly TimedController LeagueOutTransition;

    protected const float TotalScoreTextRollUpDuration = 1.8f;

    /// <summary>The title on the ribbon.</summary>
    protected readonly Label Title;

    /// <summary>The player's score with its caption, inside <see cref="ScoresContainer"/>.</summary>
    protected readonly Node ScoreColumn;

    /// <summary>The column between the score and the rewards, for what only one kind of level has.</summary>
    protected readonly Node Details;

    private readonly LxTextRollUpEase _totalScore;
    private readonly Group _replayButtonCanvasGroup;
    private readonly Node _buttons;

    public abstract TimedController PostStarsInAnimation { get; }
    public Action? SignalScoreTextRollUp { get; set; }
    public Action? SignalBrillianceTextRollUp { get; set; }
    public Action? SignalStartGoldTally { get; set; }
    public Action? SignalTeamPointsDoober { get; set; }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(ReplayButton, CollectButton, DictionaryButton);

    public override void Show(bool visible)
    {
        base.Show(visible);
        CollectButton.Node.SetActive(visible);
    }

    // While the dialog is locked a tap anywhere skips; once its buttons are live they come first, and a tap beside the
    // dialog still skips, until they lock again for the rewards' flight out. The prompt stays in sight all along.
    public override void Interactable(bool interactable)
    {
        base.Interactable(interactable);
        if (interactable)
            TapToSkip.MoveToBack();
        else
            TapToSkip.MoveToFront();
    }

    public virtual void UpdateFromModel(LxApp app, LxGameModel gameModel) =>
        ShowLevel(gameModel.LevelNum, gameModel.Stats.PreviousStars);

    /// <summary>Puts the dialog as it stands before any reward has arrived.</summary>
    public void ShowLevel(int levelNumber, int previousStars)
    {
        LevelNumber.Text = $"{levelNumber}";
        _totalScore.SetValues(0, 0);
        _totalScore.EndAnimation();
        BrillianceRollUpAnimation.SetValue(0);
        TeamPointsRollUpAnimation.SetValue(0);
        RewardsLayoutGroup.Enabled = true;
        foreach (var (index, star) in Stars.Index())
        {
            star.Node.SetActive(index < previousStars);
            star.Init();
        }
    }

    /// <summary>Hides the button but keeps its place in the row.</summary>
    public void SetReplayButtonHidden(bool hidden)
    {
        _replayButtonCanvasGroup.Alpha = hidden ? 0 : 1;
        _replayButtonCanvasGroup.BlocksHits = _replayButtonCanvasGroup.Interactable = !hidden;
    }

    /// <summary>
    /// Flies a bonus to the brilliance counter, which shows <paramref name="newTotal"/> once it has landed. A flight cut
    /// short ends cancelled and leaves the counter as it was.
    /// </summary>
    public async Task AddBrillianceAsync(DooberController source, int newTotal, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        await ILxStateRewardDoobers.AnimateDoobers(source, BrillianceDoobersTarget, 1, LxSoundId.VictorySunD, ct);
        BrillianceRollUpAnimation.SetEndValue(newTotal);
        BrillianceRollUpAnimation.EndAnimation();
    }

    public void ScoreTextRollup(int score)
    {
        Logger.Log("ScoreTextRollup");
        _totalScore.SetValues(0, score);
        _totalScore.StartAnimation();
    }

    public virtual void ClearSignals() =>
        SignalScoreTextRollUp = SignalBrillianceTextRollUp = SignalStartGoldTally = SignalTeamPointsDoober = null;

    public void HANDLER_ScoreTextRollUp() => Pass(SignalScoreTextRollUp);

    public void HANDLER_BrillianceTextRollUp() => Pass(SignalBrillianceTextRollUp);

    public void HANDLER_StartGoldTally() => Pass(SignalStartGoldTally);

    public void HANDLER_StartTeamPointsAnimation() => Pass(SignalTeamPointsDoober);

    public void HANDLER_StarsFromMeter() => Pass(null);

    public void HANDLER_OnAnimInComplete() => Pass(null);

    public void HANDLER_AnimateStars() => Pass(null);

    public void HANDLER_SpawnCoins() => Pass(null);

    public void HANDLER_TryPlayFinalSequence() => Pass(null);

    protected void Pass(Action? signal, [CallerMemberName] string handler = "")
    {
        signal?.Invoke();
        Logger.Log($"Timeline signal called {handler}");
    }
}
