/*
 * Runs one goal slot from its first display to its verdict. Initialize builds the face that suits
 * the goal type and remembers the snapshot it starts from. UpdateFromSnapshot then compares each
 * new snapshot with the remembered one and sends it to the check mark, the cross or the face. A
 * caller that wants to deliver the check mark itself calls SetPendingSuccessAnimation before the
 * achieved snapshot arrives, and PlaySuccessAnimation afterwards.
 */
namespace LexmoorSolitaire;

/// <summary>The slot of one bonus goal: its counter, and a check mark or a cross once it is decided.</summary>
public sealed class LxPuzzleBonusGoalsManagerPanel : VtPanel
{
    public const float Width = 232;
    public const float Height = 100;

    public readonly LxDooberTarget DooberTarget;

    private readonly Node _face;
    private readonly Node _checkMark;
    private readonly Node _failureIcon;
    private LxBonusBasePanel? _currentBonusPanel;
    private LxBonusGoalSnapshot _currentSnapshot;
    /// <summary>
    /// While true, an achieved snapshot is stored but shows no mark; PlaySuccessAnimation or a new
    /// Initialize clears it.
    /// </summary>
    private bool _pendingSuccessAnimation;

    public LxPuzzleBonusGoalsManagerPanel() =>
        Kit.Layout(
            this,
            Kit.Box(
                    Width,
                    Height,
                    Kit.Overlay().As(out _face),
                    Kit.Box(
                            56,
                            56,
                            Kit.Icon(Art.Check, 60).Hidden().As(out _checkMark),
                            Kit.Icon(Art.Cross, 60).Hidden().As(out _failureIcon)
                        )
                        .At(Anchor.TopRight, -18, -16)
                        .With(new LxDooberTarget(), out DooberTarget)
                )
                .With(new Image { Color = Theme.Midnight, CornerRadius = 28 })
        );

    public Node Container => Node;

    /// <summary>Shows the goal of that index, or hides the slot when there is none.</summary>
    /// <param name="shown">What the slot starts from, when not the goal as it stands.</param>
    public void Initialize(LxBonusGoalsManager goals, int goalIndex, LxBonusGoalSnapshot? shown = null)
    {
        // An index past the last goal hides the slot, yet the old face is still removed below, so
        // a slot can be initialized again for another level.
        Container.SetActive(goalIndex < goals.NumBonusGoals);
        _currentBonusPanel?.Node.DestroyNow();
        _currentBonusPanel = null;
        if (goalIndex >= goals.NumBonusGoals)
            return;

        var goal = goals.GetBonusGoal(goalIndex);
        (_currentSnapshot, _pendingSuccessAnimation) = (shown ?? goal.Snapshot, false);
        _currentBonusPanel = SelectBonusPanel(goal.GoalType);
        _currentBonusPanel.Initialize(_currentSnapshot, goal);
        _face.AddChild(_currentBonusPanel.Node);
        _checkMark.SetActive(false);
        _failureIcon.SetActive(false);
    }

    /// <summary>
    /// A null snapshot, or one equal to the last, changes nothing, so repeated calls don't replay a
    /// sound or an animation.
    /// </summary>
    public void UpdateFromSnapshot(LxBonusGoalSnapshot? snapshot, bool skipSuccessFailureAnim)
    {
        if (snapshot is not { } next || next == _currentSnapshot)
            return;
        // Stored before the switch because PlaySuccessAnimation reads it, even when the achieved
        // case returns early and the mark comes later.
        _currentSnapshot = next;

        switch (next)
        {
            case { State: LxBonusGoalState.Achieved }:
                // The mark is left out when the caller skips it, when a celebration will bring it,
                // or when it is already showing.
                if (skipSuccessFailureAnim || _pendingSuccessAnimation || PlayedSuccessAnimation())
                    return;
                Board.Play(LxSoundId.BonusWin);
                // With a delay of 0 nothing is awaited, so the mark is already active when this
                // call returns.
                PlaySuccessAnimation(0).Forget();
                break;
            // Only a failure that is to be displayed gets the cross; one with DisplaysFailure
            // false goes to the face by the default case, where the timer panel keeps its counter
            // visible.
            case { State: LxBonusGoalState.Failed, DisplaysFailure: true }:
                if (skipSuccessFailureAnim)
                    return;
                Board.Play(LxSoundId.BonusFail);
                PlayFailureAnimation();
                break;
            default:
                _currentBonusPanel?.UpdateFromSnapshot(next);
                break;
        }
    }

    public async Task PlaySuccessAnimation(float delay)
    {
        // The face takes the final count before the wait, so the counter is up to date while the
        // mark is still on its way.
        _currentBonusPanel?.UpdateFromSnapshot(_currentSnapshot);
        if (delay > 0)
            await Tween.Wait(delay).SetOwner(Node);
        // The panel may have been destroyed during the wait, and its nodes must not be touched
        // then.
        if (IsDestroyed)
            return;

        _pendingSuccessAnimation = false;
        _failureIcon.SetActive(false);
        _checkMark.SetActive(true);
        Motion.Stamp(_checkMark).WithSound(LxSoundId.Checkmark, at: Motion.Normal).Play();
    }

    public void PlayFailureAnimation()
    {
        // Check mark and cross exclude each other, and a cross that is already up isn't stamped
        // again.
        _checkMark.SetActive(false);
        if (_failureIcon.ActiveSelf)
            return;
        _failureIcon.SetActive(true);
        Motion.Stamp(_failureIcon).Play();
    }

    /// <summary>
    /// Read from the mark itself, so it turns true when the stamp starts, not when it ends.
    /// </summary>
    public bool PlayedSuccessAnimation() => _checkMark.ActiveSelf;

    /// <summary>Keeps the check mark back, because a celebration is about to deliver it.</summary>
    public void SetPendingSuccessAnimation() => _pendingSuccessAnimation = true;

    /// <summary>
    /// The named kinds are matched before the word-length test, so that test only sees kinds
    /// without a case of their own. A new kind with no word length needs a case here, or Initialize
    /// throws.
    /// </summary>
    private static LxBonusBasePanel SelectBonusPanel(LxBonusGoal kind) =>
        kind switch
        {
            LxBonusGoal.Stars => new LxBonusStarsPanel(),
            LxBonusGoal.Points => new LxBonusPointsPanel(),
            LxBonusGoal.Words => new LxBonusBasePanel("Words", LxBonusBasePanel.ToGo, Art.Letters),
            LxBonusGoal.LessThanWordsCount => new LxBonusBasePanel("Word limit", "{0} left"),
            LxBonusGoal.GoldCards => new LxBonusBasePanel("Gold cards", LxBonusBasePanel.ToGo, Art.GoldCard),
            LxBonusGoal.SecsToClear => new LxBonusTimerPanel(),
            LxBonusGoal.StartsEndsWords => new LxBonusStartsEndsWordsPanel(),
            LxBonusGoal.DynamicLetterWords => new LxBonusRNGLetterWordsPanel(),
            LxBonusGoal.FinalWordLength => new LxBonusNLetterWordsPanel("last word"),
            LxBonusGoal.NoTwoLetterWords or LxBonusGoal.NoThreeLetterWords => new LxBonusNLetterWordsPanel(
                "not allowed"
            ),
            _ when kind.WordLength() > 0 => new LxBonusNLetterWordsPanel(LxBonusNLetterWordsPanel.WordsMade),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), $"No panels configured for {kind}"),
        };
}
