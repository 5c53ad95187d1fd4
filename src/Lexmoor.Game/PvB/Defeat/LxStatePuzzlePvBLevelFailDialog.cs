using static LexmoorSolitaire.LxPuzzle;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Offers more tiles for coins or a video after a defeat, and closes with an <see cref="ExitPayload"/>.</summary>
public sealed class LxStatePuzzlePvBLevelFailDialog
    : LxStateDialogBase<LxPuzzlePvBLevelFailedDialog>,
        ILxPuzzleStateTickTimer
{
    private const string SpendContext = "levelMoreTilesPvB";

    private readonly LxPuzzleBoardAccess _board = new(App);
    private MoreTilesPreview? _preview;

    public enum ExitAction
    {
        Restart = 0,
        Home = 1,
        Continue = 2,
    }

    public override Button DefaultBackButton => Dialog.ExitButton;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        PlaySound(LxSoundId.GameOver);
        HeartsWidget.UpdateFromPlayerData();
        CoinsWidget.UpdateFromPlayerData();
        Layers.PushDisplayState(CoinsWidgetHud, PuzzlePvBLevelFailedDialog);
        dialog.Show(false);
        dialog.Interactable(false);
        dialog.SetCoinsCost(PvBMode.GetMoreTilesCoinsPrice());

        OnClick(dialog.PayCoinsButton, OnPayCoinsClicked, soundsItself: true);
        OnClick(dialog.RewardVideoButton, () => OnRewardVideoClicked().Forget(), soundsItself: true);
        OnClick(dialog.ExitButton, () => OnExitClicked().Forget(), soundsItself: true);
        OnClick(HeartsWidget.Button, OnHeartsClicked);
        OnClick(CoinsWidget.Button, () => OpenShopAsync().Forget());
        OpenAsync().Forget();
    }

    // Coming back from the shop, the coins count up to what was bought (see OpenShopAsync).
    protected override void OnModalClosed(VtState modal)
    {
        base.OnModalClosed(modal);
        CoinsWidget.UpdateFromPlayerData();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _preview = null;
    }

    private async Task OpenAsync()
    {
        var tiles = await GenerateMoreTilesLayout();
        Dialog.SetPlusCardsNumber(tiles.Count);
        GameView.ScreenDarkeningDialogPvB.SetActiveObj(true);
        GameView.ToastScorePanel.HideScoreToast();
        await GameView.PuzzleFailTransition.TryPlayAsync();

        Dialog.Show(true);
        if (tiles.Count > 0)
        {
            _preview = new MoreTilesPreview(GameView, tiles, Dialog.TableauAnchor);
            await Dialog.TableauIN.TryPlayAsync();
        }
        await Dialog.PlayInAsync();
    }

    /// <summary>Empty when no layout can be had: the player must still be able to leave.</summary>
    private async Task<IReadOnlyList<LxTileModel>> GenerateMoreTilesLayout()
    {
        var (levelId, difficulty) = (GameModel.Level.Id, GameModel.LevelDifficulty);
        try
        {
            var ids = GameModel.Config.MoreTiles.GetReplayLayoutsForLevel(levelId, difficulty);
            if (ids.Count == 0)
                throw new InvalidOperationException(
                    $"No replay layouts found for level id '{levelId}' with difficulty '{difficulty}'"
                );
            var layout = await App
                .RampManager.GetReplayLayoutsRamp()
                .GetLevelByIdAsync(ids[GameModel.Rng.Next(0, ids.Count)]);
            return PvBMode.CreateMoreTilesLayout(layout);
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            return [];
        }
    }

    private void OnPayCoinsClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        var price = PvBMode.GetMoreTilesCoinsPrice();
        if (!Inventory.Coins.CanAfford(price))
        {
            StateMachine.SetPayload(
                new LxStateStartInsufficientCoins.Payload(
                    SpendContext,
                    price,
                    CoinsWidget,
                    Layers,
                    [DarkeningLayer, CoinsWidgetHud, PuzzlePvBLevelFailedDialog, BasicInfoDialog]
                )
            );
            PushModal<LxStateStartInsufficientCoins>();
            return;
        }

        Inventory.Coins.Spend(price, pending: 0, SpendContext);
        CoinsWidget.UpdateFromPlayerData();
        LxAnalytics.TrackMoreTilesPurchasedWithCoins(GameModel);
        ApplyLayoutAndContinue().Forget();
    }

    private async Task OnRewardVideoClicked()
    {
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CollectRvReward);
        LxAnalytics.TrackMoreTilesPurchaseRVClicked(GameModel);
        var (shown, rewarded) = App.AdManager is { } ads
            ? await ads.ShowRewarded(LxGlobalLogic.PLACEMENT_MOREDRAWPILECARDS)
            : default;
        if (shown)
            LxAnalytics.TrackMoreTilesPurchaseRVShown(GameModel);
        if (!rewarded)
        {
            PushModal<LxStateDrawMoreCardsNoAdsNowDialog>();
            return;
        }

        LxAnalytics.TrackMoreTilesPurchaseRVRewarded(GameModel);
        await ApplyLayoutAndContinue();
    }

    private async Task ApplyLayoutAndContinue()
    {
        var view = GameView;
        var preview = _preview ?? throw new InvalidOperationException("No 'more tiles' layout to add to the tableau");
        preview.ClearCards();
        PvBMode.IncrementMoreTilesAddedCounter();
        PvBMode.ApplyMoreTilesLayout(preview.Tiles, _board.GetViewCommandQueue(ensureEmpty: true, Logger));
        _board.ProcessViewCommands(Logger);
        view.Tableau.UpdateFromModel(GameModel.Tableau);
        PvBMode.SetCompetitor(CompetitorType.Player);
        LxPuzzle.Resources.PuzzleCheats.ConsumeWinOrLoseForced();

        await CloseWithAsync(ExitAction.Continue);
        view.ScreenDarkeningDialogPvB.SetActiveObj(false);
        // The glows hold still as they fade.
        view.TableauGlowLoop.Pause();
        await preview.FadeGlowAsync();
        await view.PuzzleFailContinue.TryPlayAsync();
        preview.ClearGlow();
    }

    private async Task OnExitClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        var quits = PushModalAsync(
            Get<LxStatePuzzlePvBMenuExitConfirmDialog>().Over(UILayerableId.PuzzlePvBLevelFailedDialog)
        );
        LxAnalytics.TrackPuzzleQuitClicked();
        if (await quits is true)
            await LeaveAsync();
    }

    private async Task LeaveAsync()
    {
        Dialog.Interactable(false);
        await Dialog.TableauOUT.TryPlayAsync();
        await GameView.PuzzleFailOutTransition.TryPlayAsync();
        var preview = _preview;
        await CloseWithAsync(ExitAction.Home);
        // The puzzle is being left, so its darkening and the glow's blinking stay as they are.
        preview?.ClearCards();
        preview?.ClearGlow();
    }

    private async Task CloseWithAsync(ExitAction action)
    {
        await Dialog.PlayOutAsync();
        _preview?.ReturnTableau();
        await CloseDialogAsync(new ExitPayload(action), animate: false);
    }

    private void OnHeartsClicked() =>
        PushModal(
            this.GetHeartsCounterDialogState<
                LxStatePuzzlePvBLevelFailHeartsFullPopup,
                LxStatePuzzlePvBLevelFailRefillHeartsDialog
            >()
        );

    private async Task OpenShopAsync()
    {
        var (screen, category) = AnalyticsScreenNameAndCategory;
        await PushModalAsync(
            Get<LxStateShopDialog>(),
            new LxStateShopDialog.LxShopPayload("coinsTap", Layers, LxShopDisplayType.Default, 0, screen, category)
        );
        CoinsWidget.UpdateFromPlayerData(animate: true);
    }

    /// <summary>What is to follow the dialog.</summary>
    public readonly record struct ExitPayload(ExitAction Action);
}
