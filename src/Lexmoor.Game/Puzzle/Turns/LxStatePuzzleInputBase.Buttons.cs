/*
 * Answers clicks on the boosters, score bars, goal displays, coins, menu, dictionary and end-game
 * button. A booster handler works out a refusal text, or null when the booster may be used, and
 * TryBooster then either shows that text or leaves for the booster state with a payload. The other
 * handlers show a tooltip, push a dialog over the turn, or switch to another state. BindControls
 * attaches them: score and goal clicks need only a listening state, while the rest are also
 * ignored under a dialog or once the level is won.
 */
namespace LexmoorSolitaire;

public abstract partial class LxStatePuzzleInputBase
{
    private const string RackNotEmpty = "You must clear the letter-tray to use this!";

    private void OnScoreBarClicked(Button source)
    {
        ShowTooltip(source, ScoreText);
        LxAnalytics.TrackPuzzleScoreClicked();
    }

    private static void ShowTooltip(Button source, string text)
    {
        Play(LxSoundId.TooltipClicked);
        GameView.TooltipLayer.Display(source, text);
    }

    private void OnUseWildBoosterClicked() =>
        TryBooster(
            LxBoosterType.Wild,
            GameModel.TileRack.IsFull ? "There's no room for a Wild Card on the tray!" : null
        );

    private void OnUseRemoveCardClicked() =>
        TryBooster(
            LxBoosterType.RemoveCard,
            GameModel.Tableau.TableauTileCount() == 0 ? "There are no cards on the board to Remove!" : null
        );

    /// <summary>
    /// The first failing check picks the text, so with cards on the tray the player is told to
    /// clear it, whatever the other two checks would say.
    /// </summary>
    private void OnUseShowBestWordClicked() =>
        TryBooster(
            LxBoosterType.ShowBestWord,
            !GameModel.TileRack.IsEmpty ? RackNotEmpty
                : !GameModel.ShowBestWord.HasEnoughTilesToUse ? "You must have at least 5 available cards to use this!"
                : !GameModel.ShowBestWord.HasBestWord ? "There are no possible words using the current cards."
                : null
        );

    private void OnUseRandomizerClicked() =>
        TryBooster(
            LxBoosterType.Randomizer,
            GameModel.Tableau.UnblockedTileCount() == 0 ? "The board has no face-up cards to Randomize!"
                : !GameModel.TileRack.IsEmpty ? RackNotEmpty
                : null
        );

    private void TryBooster(LxBoosterType booster, string? refusal)
    {
        if (refusal is null)
            ExitToBooster(booster, locked: false);
        else
            GameView.ShowBoosterTooltip(booster, refusal);
    }

    private void ExitToBooster(LxBoosterType booster, bool locked)
    {
        // The payload is set before the switch, so that it is in place when the booster state
        // starts.
        StateMachine.SetPayload(
            LxBoosterPayload.Create(App, booster, locked, GameModel.ShowBestWord.Cost, GameView.Layers)
        );
        StartNextState<LxStatePuzzleBoosterClicked>();
    }

    private void OnMainGoalClicked()
    {
        LxAnalytics.TrackPuzzleCardGoalClicked();
        // Without a collection event the goal is explained by a tooltip, and ShowTooltip plays the
        // sound. The dialog branch does not go through it, so it plays the same sound itself.
        if (GameModel.CollectionEventModel is null)
        {
            ShowTooltip(MainGoalButton, MainGoalText);
            return;
        }
        Play(LxSoundId.TooltipClicked);
        PushModal(Get<LxStateHomeCollectionsHelpDialog>());
    }

    private static void OnBonusGoalClicked(int goalIndex, Button source) => ShowBonusGoal(goalIndex, source).Forget();

    private static async Task ShowBonusGoal(int goalIndex, Button source)
    {
        var text = await LxBonusGoalsManager.BonusGoalDescriptionForCurrentLevel(GameModel.Context, goalIndex);
        // The board can be torn down while the description is awaited. Without this check the
        // tooltip would be attached to a destroyed button, and a click that showed nothing would
        // be tracked.
        if (source.IsDestroyed)
            return;
        ShowTooltip(source, text);
        LxAnalytics.TrackPuzzleBonusGoalClicked();
    }

    private void OnCoinsButtonClicked()
    {
        AskWithCoins<LxStateShopDialog>(CoinShortfall.ShopPayload(GameView.Layers, cost: 0));
    }

    private void OnMenuButtonClicked()
    {
        Play(LxSoundId.ButtonClick);
        LxAnalytics.TrackSettingsOpened("inLevel");
        StartNextState<LxStatePuzzleMenuDialog>();
    }

    private void OnDictionaryButtonClicked()
    {
        Play(LxSoundId.ButtonClick);
        // The definitions are requested before the dialog is pushed, from the words already
        // spelled plus the one now on the tray.
        List<LxWordStats> words = [];
        GameModel.GetAllSpelledWords(words);
        Resources.Definitions.LoadDefinitions(words, GameModel.TileRack.CurrentWord);
        PushModal<LxStatePuzzleDictionaryDialog>();
    }

    private void EndGameClicked()
    {
        Play(LxSoundId.ButtonClick);
        LxAnalytics.TrackPuzzleDrawPileQuitClicked();
        StartNextState<LxStateEndGameConfirmDialog>();
    }
}
