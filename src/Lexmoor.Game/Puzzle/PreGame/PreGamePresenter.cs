using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>What the pre-game dialog does alike at home and between two levels: its tooltips and its hearts.</summary>
internal sealed class PreGamePresenter(
    LxApp app,
    VtState owner,
    UILayerStack layers,
    LxToolTipLayer tooltips,
    UILayerableId dialogId
)
{
    private static readonly Vector2 GoalTooltipOffset = new(0, 10);

    public LxPreGameDialog Dialog => layers.Get<LxPreGameDialog>(dialogId);

    private LxApp App => app;

    /// <summary>The tooltips of the dialog, by the button that opens each. The stars are left to the state.</summary>
    public IEnumerable<(Button Button, Action Handler)> GoalHandlers =>
        [
            (Dialog.MainGoalButton, OnPrimaryGoalClicked),
            .. Dialog.BonusGoalButtons.Select(
                (button, index) => ((Button)button, (Action)(() => OnBonusGoalClicked(index).Forget()))
            ),
        ];

    /// <summary>Reports a tap under one name on the way forward, and under another in a replay from the library.</summary>
    public static void Track(LxApp app, Action onMainPath, Action<int, int> inLocation)
    {
        if (app.GlobalLogic.MainPathMode == LxMainPathMode.ReplayFomLocations)
            inLocation(app.GlobalLogic.SelectedLocationIndex, app.PlayerData.MainPath.ActiveLevelIndex);
        else
            onMainPath();
    }

    /// <summary>
    /// Reports a Play at home and starts timing the way into the level: on the way forward the confirm comes first, in a
    /// replay from the places the timing does.
    /// </summary>
    public static void TrackPlayConfirmed(LxApp app)
    {
        var replay = app.GlobalLogic.MainPathMode == LxMainPathMode.ReplayFomLocations;
        if (!replay)
            LxAnalytics.TrackHomePlayConfirmed();
        app.PerformanceAnalytics.StartTransition("gameplay_start", "LxStateHomeStartPuzzleDialog");
        if (replay)
            LxAnalytics.TrackPlacesLevelPlayConfirmed(
                app.GlobalLogic.SelectedLocationIndex,
                app.PlayerData.MainPath.ActiveLevelIndex
            );
    }

    public async Task ShowAsync()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.Popup);
        await Dialog.Initialize(App);
        RefreshCounters();
        Dialog.Show(true);
        layers.PushDisplayState(CoinsWidgetHud, DarkeningLayer, dialogId, HeartsWidgetHud);
        await Dialog.PlayInAsync();
    }

    public void RefreshCounters()
    {
        layers.CoinsWidget.UpdateFromPlayerData();
        layers.HeartsWidget.UpdateFromPlayerData();
    }

    public VtState GetHeartsCounterState() =>
        dialogId == PvBPreGameDialog
            ? owner.GetHeartsCounterDialogState<LxStatePvBPreGameHeartsFullPopup, LxStatePvBPreGameRefillHeartsDialog>()
            : owner.GetHeartsCounterDialogState<LxStatePreGameHeartsFullPopup, LxStatePreGameRefillHeartsDialog>();

    public VtState GetInsufficientHeartsState(bool dialogSkipped)
    {
        UILayerableId[] giftLayers = [CoinsWidgetHud, HeartsWidgetHud, DarkeningLayer, BasicInfoDialog];
        if (dialogSkipped)
            return owner.GetInsufficientHeartsDialogState<LxStateSkipPreGameRefillHeartsDialog>(giftLayers);

        return dialogId == PvBPreGameDialog
            ? owner.GetInsufficientHeartsDialogState<LxStatePvBPreGameRefillHeartsDialog>([dialogId, .. giftLayers])
            : owner.GetInsufficientHeartsDialogState<LxStatePreGameRefillHeartsDialog>([dialogId, .. giftLayers]);
    }

    public void ExplainStars() =>
        Explain(
                Dialog.StarsGoalButton,
                level =>
                    $"Earn {Utilities.FormatNumber(level.LevelInfo.PointsForEachStar[2])} points for all three stars!"
            )
            .Forget();

    private void OnPrimaryGoalClicked() =>
        Explain(
                Dialog.MainGoalButton,
                level =>
                    $"Clear all {Utilities.FormatNumber(level.GetCardCount(App.Tutorials.UseAltLayout(level)))} cards from the board to win"
            )
            .Forget();

    // Between two levels the board still holds the last one, so the level is always asked of the ramp.
    private async Task Explain(Button source, Func<LxLevel, string> describe)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.TooltipClicked);
        var (levelIndex, ramp, _) = App.GlobalLogic.GetActiveGameModeLevelData();
        tooltips.Display(source, describe(await ramp.GetLevelAsync(levelIndex)), shouldSplitChars: true);
    }

    private async Task OnBonusGoalClicked(int goalIndex)
    {
        var levelIndex =
            App.GlobalLogic.MainPathMode == LxMainPathMode.ReplayFomLocations
                ? App.PlayerData.MainPath.ActiveLevelIndex
                : App.PlayerData.Metagame.ActiveLevelIndexForCurrentRamp;
        var text = await LxBonusGoalsManager.BonusGoalDescriptionForLevel(
            new LxAppGameContext(App),
            levelIndex,
            goalIndex
        );
        Track(App, LxAnalytics.TrackHomeLevelBonusGoalClicked, LxAnalytics.TrackPlacesLevelBonusGoalClicked);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.TooltipClicked);
        tooltips.Display(Dialog.BonusGoalButtons[goalIndex], text, GoalTooltipOffset, shouldSplitChars: true);
    }
}
