/*
 * Acts as a junction that does all its work on starting and leaves at once. It reads the payload
 * of the chosen booster, refreshes the bar and the coins, and then branches on the lock. A locked
 * booster gets a tooltip and control returns to the player's input; an unlocked one goes to the
 * tutorial check paired with its own confirm state. Nothing is paid here: the confirm state takes
 * the token or coins.
 */
namespace LexmoorSolitaire;

/// <summary>Leads from a booster's button to its dialog, or straight back to play while it is still locked.</summary>
public sealed class LxStatePuzzleBoosterClicked : LxStatePuzzleGroup
{
    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<LxBoosterPayload>();
        GameView.BottomHUD.UpdateBoosters(GameModel);
        GameView.Layers.CoinsWidget.UpdateFromPlayerData();
        if (payload.Locked)
            ShowLockedTooltipAndExit(payload.BoosterType);
        else
            TryUseBooster(payload);
    }

    /// <summary>
    /// Each path out of OnStart starts another state instead of pushing one on top, so there is
    /// nothing to come back from.
    /// </summary>
    protected override void OnResume(VtState previous) =>
        throw new InvalidOperationException($"Unhandled booster flow resume from state: {previous}");

    private void TryUseBooster(LxBoosterPayload payload)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.TapBooster);
        // The booster's confirm state reads its payload from the state machine when it starts, so
        // it must be in place before the exit below.
        StateMachine.SetPayload(payload);
        switch (payload.BoosterType)
        {
            case LxBoosterType.Wild:
                ExitToConfirmUseDialog<LxStateTutorialPuzzleWildBoosterCheck, LxStatePuzzleWildBooster>();
                break;
            case LxBoosterType.RemoveCard:
                ExitToConfirmUseDialog<LxStateTutorialPuzzleRemoveCardBoosterCheck, LxStatePuzzleRemoveCardBooster>();
                break;
            case LxBoosterType.ShowBestWord:
                ExitToConfirmUseDialog<
                    LxStateTutorialPuzzleShowBestWordBoosterCheck,
                    LxStatePuzzleShowBestWordBooster
                >();
                break;
            case LxBoosterType.Randomizer:
                ExitToConfirmUseDialog<LxStateTutorialPuzzleRandomizerBoosterCheck, LxStatePuzzleRandomizerBooster>();
                break;
            // Shuffle ends here, as it has neither a check nor a confirm state.
            default:
                throw new ArgumentOutOfRangeException(nameof(payload), payload.BoosterType, null);
        }
    }

    /// <summary>
    /// The constraints keep the pair in order: first the tutorial check, then the state that
    /// confirms and uses the booster.
    /// </summary>
    private void ExitToConfirmUseDialog<TCheck, TBooster>()
        where TCheck : VtState, ILxStateTutorialPuzzleCheck, new()
        where TBooster : LxStatePuzzleBoosterConfirmBase, new()
    {
        var check = Get<TCheck>();
        // The check learns which booster state it stands before, and must do so before it is
        // started.
        check.OnWillStart(Get<TBooster>());
        StartNextState(check);
    }

    private void ShowLockedTooltipAndExit(LxBoosterType booster)
    {
        // Unlock levels come from the active ramp, so the number in the tooltip follows the ramp
        // the player is on.
        var unlocks = App.GlobalLogic.GetActiveRamp().Unlocks;
        var level = booster switch
        {
            LxBoosterType.Wild => unlocks.WildBoosterUnlockLevel,
            LxBoosterType.RemoveCard => unlocks.RemoveCardBoosterUnlockLevel,
            LxBoosterType.ShowBestWord => unlocks.ShowBestWordUnlockLevel,
            LxBoosterType.Randomizer => unlocks.RandomizerBoosterUnlockLevel,
            _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, null),
        };
        GameView.ShowBoosterTooltip(booster, $"Unlocks at level {level}");
        StartNextState(GetPuzzleUserInputState());
    }
}
