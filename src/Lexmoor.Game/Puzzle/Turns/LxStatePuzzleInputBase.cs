using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The player's turn in any mode: it listens to the board and its buttons, and plays what is asked on the model.</summary>
public abstract partial class LxStatePuzzleInputBase : LxStatePuzzleGroup, IVtUpdater, ILxBackButtonConsumer
{
    public bool UpdateEnabled { get; set; } = true;

    public override bool TickGameTimer => true;

    public Button? DefaultBackButton => GameView.BottomHUD.MenuButton;

    /// <summary>The top bar of this mode.</summary>
    protected static LxPuzzleTopHUDBase TopHud => Mode.TopHud(GameView);

    protected abstract Button MainGoalButton { get; }

    protected abstract IEnumerable<Button> ScoreButtons { get; }

    /// <summary>What the tooltip of the cards counter says.</summary>
    protected abstract string MainGoalText { get; }

    /// <summary>What the tooltip of a score bar says.</summary>
    protected abstract string ScoreText { get; }

    private LxGameView? _boundView;
    private bool _listening;

    // The turn comes back through this state several times a turn, so its handlers are bound once for each board
    // and answer only while the state runs.
    protected LxStatePuzzleInputBase() => Clicks = new ClickBindings(() => _listening);

    /// <summary>The handlers of the board's controls, which listen from the state's start to its stop.</summary>
    protected ClickBindings Clicks { get; }

    /// <summary>More cards come through a dialog, rather than for coins on the spot.</summary>
    private static bool RefillsThroughDialog =>
        App.GlobalLogic.IsDrawPileRVEnabled() || LxGameFeature.CardSaver.IsEnabled();

    public virtual void Update()
    {
        if (!CheckCheats())
            ProcessInput();
    }

    /// <summary>Called wherever an action may have moved a tutorial on.</summary>
    public virtual void TryCheckTutorial() { }

    protected override void OnReset() => ResetCardClickData();

    protected override void OnStart(VtState? previous)
    {
        GameView.RegisterAllInteractables();
        _listening = true;
        if (!ReferenceEquals(_boundView, GameView))
        {
            Clicks.Clear();
            BindControls();
            _boundView = GameView;
        }
        GameView.Deck.DrawMoreCardsPanel.GetMoreCardsRvRoot.SetActive(RefillsThroughDialog);
        GameView.Deck.DrawMoreCardsPanel.GetMoreCardsRoot.SetActive(!RefillsThroughDialog);
        EnableUIElements(true);
        App.Analytics.ApplicationInteractive(Logger);
    }

    protected override void OnStop(VtState? next)
    {
        EnableUIElements(false);
        ClickedTile.Reset();
        _listening = false;
    }

    protected override void OnPause(VtState next)
    {
        EnableUIElements(false);
        // A press that a dialog comes over is let go under it, unseen; remembered, it would pass for a hold of the
        // parked card on the first frame back, and open the card saver's flow by itself.
        ClickedTile.Reset();
    }

    protected override void OnResume(VtState previous) => EnableUIElements(true);

    /// <summary>Opens a dialog and, once the turn has resumed under it, hands its answer to <paramref name="follow"/>;
    /// a tutorial then gets its chance to move on, as after any move.</summary>
    protected async Task AskAsync<TAnswer>(VtState dialog, Action<TAnswer?> follow, object? enterPayload = null)
    {
        var answer = await PushModalAsync(dialog, enterPayload);
        follow(answer is TAnswer typed ? typed : default);
        TryCheckTutorial();
    }

    /// <summary>Opens a dialog that may have changed the coins, and shows them as they are once it has closed.</summary>
    private void AskWithCoins<TDialog>(object enterPayload)
        where TDialog : VtState, new() =>
        AskAsync<object>(Get<TDialog>(), _ => TopHud.CoinsWidget.UpdateFromPlayerData(), enterPayload).Forget();

    protected virtual void EnableUIElements(bool enable)
    {
        GameView.Interactable(enable);
        GameView.TileRack.UpdateFromModel(GameModel.TileRack);
        GameView.BottomHUD.UpdateFromModel(GameModel, updateBoosters: true);
    }

    protected virtual void ExitToTurnEnd() => StartNextState(GetPuzzleTurnEndState());

    protected void ExitPuzzle() => StartNextState<LxStatePuzzleExit>();

    protected void ExitToPuzzleReset() => ExitThroughTutorialCheck(Get<LxStatePuzzleReset>());

    /// <summary>A frame's work, apart from the cheats.</summary>
    protected virtual void ProcessInput()
    {
        if (CheckAgeVerificationStatus())
            return;
        if (CheckCardClicked(allowTableauOnFullRack: false, out var tile, out var wordIndex))
            ProcessCardClicked(tile, wordIndex);
        else if (CheckCardReleased(out tile))
            ProcessCardReleased(tile);

        // A press may have led to another state.
        if (Phase == VtStatePhase.Running)
            ProcessHeldTiles();
    }

    private static void Play(LxSoundId sound) => LxAudioLocator.Sfx.PlaySfx(sound);

    // The handlers of the rack, the deck, the menu, dictionary and booster buttons and the goals play their own
    // sounds, or none once the level is won; the coins open the shop, which sounds as it opens.
    private void BindControls()
    {
        var (rack, deck, bar) = (GameView.TileRack, GameView.Deck, GameView.BottomHUD);
        BindMove(rack.SubmitButton, OnSubmitButtonClicked, soundsItself: true);
        BindMove(rack.SubmitDailyWordButton, OnSubmitButtonClicked, soundsItself: true);
        BindMove(rack.ClearButton, OnClearButtonClicked, soundsItself: true);
        BindMove(rack.HintButton, OnHintButtonClicked, soundsItself: true);

        BindMove(deck.DrawMoreCardsPanel.EndGameButton, EndGameClicked, soundsItself: true);
        BindMove(deck.DrawMoreCardsPanel.BuyMoreCardsButton, BuyMoreCardsClicked, soundsItself: true);
        BindMove(deck.DrawMoreCardsPanel.BuyMoreCardsRvButton, BuyMoreCardsClicked, soundsItself: true);
        BindMove(deck.UndoDrawnCardButton, UndoWasteCardClicked, soundsItself: true);
        // The card saver's buttons answer after the winning word too. They make no sound of their own: the
        // purchase dialog that the unlock opens sounds as it appears.
        BindMove(
            GameView.CardSaverPanel.UnlockButton,
            OnCardSaverUnlockButtonClicked,
            soundsItself: true,
            onceWon: true
        );
        BindMove(GameView.CardSaverPanel.SaverButton, OnCardSaverButtonClicked, soundsItself: true, onceWon: true);

        BindMove(bar.MenuButton, OnMenuButtonClicked, soundsItself: true);
        BindMove(bar.DictionaryButton.Button, OnDictionaryButtonClicked, soundsItself: true);
        BindMove(bar.WildBoosterButton.UseButton, OnUseWildBoosterClicked, soundsItself: true);
        BindMove(bar.RandomizerBoosterButton.UseButton, OnUseRandomizerClicked, soundsItself: true);
        BindMove(bar.RemoveCardBoosterButton.UseButton, OnUseRemoveCardClicked, soundsItself: true);
        BindMove(bar.ShowBestWordButton.UseButton, OnUseShowBestWordClicked, soundsItself: true);

        BindMove(TopHud.CoinsWidget.Button, OnCoinsButtonClicked, soundsItself: true);
        Clicks.Bind(MainGoalButton, OnMainGoalClicked, soundsItself: true);
        foreach (var score in ScoreButtons)
            Clicks.Bind(score, () => OnScoreBarClicked(score), soundsItself: true);
        Clicks.Bind(TopHud.BonusGoal1Button, () => OnBonusGoalClicked(0, TopHud.BonusGoal1Button), soundsItself: true);
        Clicks.Bind(TopHud.BonusGoal2Button, () => OnBonusGoalClicked(1, TopHud.BonusGoal2Button), soundsItself: true);
        Clicks.Bind(TopHud.BonusGoal3Button, () => OnBonusGoalClicked(2, TopHud.BonusGoal3Button), soundsItself: true);
    }

    /// <summary>Binds a button that is ignored under a dialog and, unless <paramref name="onceWon"/>, once the level is won.</summary>
    private void BindMove(Button button, Action handler, bool soundsItself = false, bool onceWon = false) =>
        Clicks.Bind(
            button,
            () =>
            {
                if (Phase == VtStatePhase.Running && (onceWon || !GameModel.IsGameWon()))
                    handler();
            },
            soundsItself: soundsItself
        );

    /// <summary>True when the player must pass the age check again before playing on.</summary>
    private bool CheckAgeVerificationStatus()
    {
        if (App.AgeVerificationService.GetAgeVerificationStatus() is null or AgeVerificationStatus.authorized)
            return false;
        PushModal<LxStateAgeVerificationCheck>();
        return true;
    }
}
