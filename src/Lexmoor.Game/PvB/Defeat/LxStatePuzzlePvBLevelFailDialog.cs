/*
 * Runs the offer that follows a defeat: OnStart wires the buttons and starts OpenAsync, which
 * picks a replay layout, shows its cards through a MoreTilesPreview and brings the dialog in.
 * Paying with coins or earning a video reward leads to ApplyLayoutAndContinue, which puts the
 * cards into the game; a confirmed exit leads to LeaveAsync. Both end in CloseWithAsync, which
 * gives the tableau back before the dialog closes with its payload. The flags _opening and
 * _watchingVideo decide which clicks count while those asynchronous steps run.
 */
using static LexmoorSolitaire.LxPuzzle;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Offers more tiles for coins or a video after a defeat, and closes with an <see cref="ExitPayload"/>.</summary>
public sealed class LxStatePuzzlePvBLevelFailDialog
    : LxStateDialogBase<LxPuzzlePvBLevelFailedDialog>,
        ILxPuzzleStateTickTimer
{
    /// <summary>
    /// Names the same purpose whether the coins are spent or found to be too few.
    /// </summary>
    private const string SpendContext = "levelMoreTilesPvB";

    private readonly LxPuzzleBoardAccess _board = new(App);
    /// <summary>
    /// Null until OpenAsync has tiles to show, and again after OnStop; a failed layout leaves it
    /// null throughout, hence the null checks on the way out.
    /// </summary>
    private MoreTilesPreview? _preview;
    private bool _watchingVideo;
    /// <summary>
    /// True from the start of OpenAsync until the dialog has played in; OnResume reads it to keep
    /// the buttons off.
    /// </summary>
    private bool _opening;

    /// <summary>
    /// Continue follows once the extra tiles are in the game, Home once the player has confirmed
    /// leaving.
    /// </summary>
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
        // The coin counter joins the dialog in the displayed layers, as it can be clicked during
        // the offer.
        Layers.PushDisplayState(CoinsWidgetHud, PuzzlePvBLevelFailedDialog);
        dialog.Show(false);
        dialog.Interactable(false);
        // The price depends on how many times tiles were added before, and that counter rises only
        // after payment, so the price shown here is the one OnPayCoinsClicked charges.
        dialog.SetCoinsCost(PvBMode.GetMoreTilesCoinsPrice());

        OnClick(dialog.PayCoinsButton, OnPayCoinsClicked, soundsItself: true);
        OnClick(dialog.RewardVideoButton, () => OnRewardVideoClicked().Forget(), soundsItself: true);
        OnClick(dialog.ExitButton, () => OnExitClicked().Forget(), soundsItself: true);
        // The counters answer from the start, while the dialog comes in and goes out as well, but not during the video.
        OnClickAnyTime(HeartsWidget.Button, WhileNoVideo(OnHeartsClicked));
        OnClickAnyTime(CoinsWidget.Button, WhileNoVideo(() => OpenShopAsync().Forget()));
        OpenAsync().Forget();
    }

    // A counter's dialog can close while the offer is still coming in; its buttons wait for the offer to be up, or a
    // purchase would take the cards in the middle of their flight into the dialog.
    protected override void OnResume(VtState previous)
    {
        // The base call goes first, so that the check below has the last word on the buttons.
        base.OnResume(previous);
        if (_opening)
            Dialog.Interactable(false);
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
        (_preview, _watchingVideo, _opening) = (null, false, false);
    }

    /// <summary>
    /// The flag is read at each click, not when the handler is registered, so one registration
    /// serves before, during and after the video.
    /// </summary>
    private Action WhileNoVideo(Action handler) =>
        () =>
        {
            if (!_watchingVideo)
                handler();
        };

    private async Task OpenAsync()
    {
        // Set before the first await, so a counter's dialog that closes while the layout is still
        // loading already finds it true.
        _opening = true;
        var tiles = await GenerateMoreTilesLayout();
        Dialog.SetPlusCardsNumber(tiles.Count);
        GameView.ScreenDarkeningDialogPvB.SetActiveObj(true);
        GameView.ToastScorePanel.HideScoreToast();
        await GameView.PuzzleFailTransition.TryPlayAsync();

        Dialog.Show(true);
        // With no tiles the tableau stays where it is and the dialog comes in without cards, so
        // the exit can still be reached.
        if (tiles.Count > 0)
        {
            // The constructor moves the tableau under the dialog's anchor, so it has to run before
            // the animation that brings the tableau in.
            _preview = new MoreTilesPreview(GameView, tiles, Dialog.TableauAnchor);
            await Dialog.TableauIN.TryPlayAsync();
        }
        await Dialog.PlayInAsync();
        // Cleared before the check below: if a counter's dialog is still on top, its closing then
        // reaches OnResume with the flag down, and the buttons are not held back again.
        _opening = false;
        // Under a counter's dialog the buttons wait for it to close.
        if (!IsOnTop)
            Dialog.Interactable(false);
    }

    /// <summary>Empty when no layout can be had: the player must still be able to leave.</summary>
    private async Task<IReadOnlyList<LxTileModel>> GenerateMoreTilesLayout()
    {
        var (levelId, difficulty) = (GameModel.Level.Id, GameModel.LevelDifficulty);
        try
        {
            var ids = GameModel.Config.MoreTiles.GetReplayLayoutsForLevel(levelId, difficulty);
            // Thrown inside the try, so a level without layouts is logged and answered with an
            // empty list, just like a layout that fails to load.
            if (ids.Count == 0)
                throw new InvalidOperationException(
                    $"No replay layouts found for level id '{levelId}' with difficulty '{difficulty}'"
                );
            // One of the listed ids is drawn with the game's own random source; a list of one
            // leaves only index 0.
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
            // The payload is set before the push, so that it is there when the pushed state
            // starts. Nothing is spent on this path, and the offer stays open beneath.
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

        // Spending comes before the counter goes up in ApplyLayoutAndContinue; the other way
        // round, the next offer's price would apply.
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
        _watchingVideo = true;
        // Without an ad manager the default is (false, false), which counts as neither shown nor
        // rewarded and ends in the same dialog as a video that gave no reward.
        var (shown, rewarded) = App.AdManager is { } ads
            ? await ads.ShowRewarded(LxGlobalLogic.PLACEMENT_MOREDRAWPILECARDS)
            : default;
        _watchingVideo = false;
        // Being shown and being rewarded are tracked apart, as a video can be shown without
        // earning the tiles.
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
        // View and preview are kept in locals, because OnStop clears _preview when the dialog
        // closes, while the glow still has to fade and be cleared afterwards.
        var view = GameView;
        var preview = _preview ?? throw new InvalidOperationException("No 'more tiles' layout to add to the tableau");
        preview.ClearCards();
        PvBMode.IncrementMoreTilesAddedCounter();
        // The model changes first and queues its view commands; ProcessViewCommands then plays
        // them, and the tableau is refreshed from the finished model.
        PvBMode.ApplyMoreTilesLayout(preview.Tiles, _board.GetViewCommandQueue(ensureEmpty: true, Logger));
        _board.ProcessViewCommands(Logger);
        view.Tableau.UpdateFromModel(GameModel.Tableau);
        // The defeat may have come on either side's turn; play resumes with the player.
        PvBMode.SetCompetitor(CompetitorType.Player);
        // A forced loss left standing would make IsGameLost true again at once, whatever cards
        // were added.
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
        // The task is kept rather than awaited at once, so the quit click is tracked while the
        // confirmation is open. Any result but true leaves the offer as it was.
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
        // Read before closing, since OnStop sets the field to null.
        var preview = _preview;
        await CloseWithAsync(ExitAction.Home);
        // The puzzle is being left, so its darkening and the glow's blinking stay as they are.
        preview?.ClearCards();
        preview?.ClearGlow();
    }

    private async Task CloseWithAsync(ExitAction action)
    {
        await Dialog.PlayOutAsync();
        // The tableau hangs under the dialog's anchor, so it returns to its old parent after the
        // dialog has played out and before it is closed.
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
        // Taken before the shop opens, so the shop is told which screen it was opened from.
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
