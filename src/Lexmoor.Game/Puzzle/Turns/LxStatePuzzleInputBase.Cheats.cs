/*
 * Runs the developers' shortcuts for winning, restarting, submitting and replaying goal
 * animations. Update calls CheckCheats in each frame, and a true result makes it skip the player's
 * ordinary input for that frame. Clicks arrive through the two public handlers, which only count
 * them; CheckClickCheats later reads the counters and acts on two clicks or more. Larger actions
 * are requests held in Resources.PuzzleCheats, which TryRunRequestedCheat polls and consumes.
 */
namespace LexmoorSolitaire;

public abstract partial class LxStatePuzzleInputBase
{
    private const float CheatClickSecs = 0.4f;

    private VtLogger? _cheatsLogger;

    private readonly LxClickCounter _winCheatClickCounter = new(CheatClickSecs);
    private readonly LxClickCounter[] _bonusGoalClickCounters =
    [
        new(CheatClickSecs),
        new(CheatClickSecs),
        new(CheatClickSecs),
    ];

    /// <summary>Whether the 8 key plays the praise for new bonus goals; a mode without that praise turns it off.</summary>
    protected virtual bool HasBonusGoalPraiseCheat => true;

    public void HandleWinCheatClick() => _winCheatClickCounter.Click();

    /// <summary>
    /// The index must be 0, 1 or 2, as there are three counters.
    /// </summary>
    public void HandleBonusGoalClick(int goalIndex) => _bonusGoalClickCounters[goalIndex].Click();

    /// <summary>True when a cheat took this frame.</summary>
    private bool CheckCheats()
    {
        // While one of these holds, neither the click counters nor the pending requests are looked
        // at, and the turn takes its normal input.
        if (!LxDefineSymbols.IsCheatBuild || App.Cheats.IsDevMenuOpen || this is ILxStateTutorialPuzzleCheck)
            return false;
        // Made once: this runs in every frame of the turn, and a new logger builds its name each time.
        var logger = _cheatsLogger ??= Logger.Create(nameof(CheckCheats));
        CheckClickCheats(logger);
        if (TryRunRequestedCheat(Resources.PuzzleCheats, logger))
            return true;

        if (HasBonusGoalPraiseCheat && Keyboard.WasPressed(Key.Eight))
        {
            var praise = new LxAttaboyAnimationController(App, GameModel, GameView, TopHud.BonusGoals, (_, _) => { });
            // A swish in place of the fanfare: nothing was completed.
            praise.PlayNewBonusGoalAttaboy([0, 1, 2], LxSoundId.SwishLong);
        }
        // The praise does not count as taking the frame, so ordinary input is still processed
        // after it.
        return false;
    }

    private void CheckClickCheats(VtLogger logger)
    {
        if (_winCheatClickCounter.UpdateAndCheckClicks() is > 1 and var clicks)
        {
            // More clicks ask for fewer stars: two give 3, three give 2, and four or more give 1,
            // because Math.Max stops the result from falling below one.
            var stars = Math.Max(5 - clicks, 1);
            Resources.PuzzleCheats.ForceLevelWin(stars);
            logger.Log($"Requesting a win with {stars} stars");
        }

        var goals = GameModel.BonusGoalsManager;
        // The loop relies on NumBonusGoals being no more than the three counters above.
        for (var goal = 0; goal < goals.NumBonusGoals; goal++)
        {
            if (_bonusGoalClickCounters[goal].UpdateAndCheckClicks() <= 1)
                continue;
            TopHud.BonusGoals[goal].UpdateFromSnapshot(goals.GetBonusGoalSnapshot(goal), skipSuccessFailureAnim: false);
            logger.Log($"Bonus goal {goal} set to {(goals.IsAchievedState(goal) ? "achieved" : "failed")}");
        }
    }

    /// <summary>
    /// At most one request runs per call, in the order complete, restart, submit. One that was
    /// passed over keeps its flag and is polled again later.
    /// </summary>
    private bool TryRunRequestedCheat(ILxPuzzleCheats cheats, VtLogger logger)
    {
        if (cheats.QuickLevelCompleteRequested)
        {
            var cleansTableau = cheats.ShouldQuickLevelCompleteCleanTableau;
            logger.Log($"Executing level complete cheat. Should clean the tableau '{cleansTableau}'");
            if (cleansTableau)
            {
                GameModel.Tableau.ClearTableau(GetViewCommandQueue(ensureEmpty: true));
                ProcessViewCommands(logger);
            }
            // The request is consumed before the state is left; still set, it would complete the
            // level again at the next poll.
            cheats.ConsumeLevelCompleteRequest();
            ExitToTurnEnd();
        }
        else if (cheats.RestartRequested)
        {
            logger.Log("Executing restart cheat");
            cheats.ConsumeRestartRequest();
            StateMachine.SetPayload(new LxStatePuzzleReset.Payload(ShouldResetConfigs: true));
            StartNextState<LxStatePuzzleReset>();
        }
        else if (cheats.ForcedSubmitRequested)
        {
            cheats.ConsumeForceSubmitRequest();
            SubmitWord(force: true);
        }
        else
            return false;
        return true;
    }
}
