namespace LexmoorSolitaire;

/// <summary>The puzzle screen. It holds every panel of the board and finds a card's panel; the states drive it.</summary>
public sealed partial class LxGameView : VtView
{
    public float DelaySecsAfterCardsFlyUptoShowVictoryAnimation { get; set; } = 1;
    public float BonusGoalEarnedAttaboyCheckmarkDelay => 0.7f;
    public float BonusGoalEarnedAttaboyTimeBetweenDoobers => 0.3f;
    public float ShowStarInProgressBarDelay => 2;
    public float PlayStarSfxDelay => 1.3f;

    /// <summary>Counts every card flight on the board that has not yet ended, whichever state started it.</summary>
    public AutoCounter CardAnimationsPlaying { get; } = new();

    public LxDooberTarget DoobersCoins => TopHUD.CoinsWidget.DooberTarget;
    public LxDooberTarget StarEarnedDoobersTarget => TopHUD.Progress.FirstStarTarget;

    /// <summary>The top bar that a level of this mode shows.</summary>
    public LxPuzzleTopHUDBase TopHUDFor(LxGameModel model) => model.PvBModeModel is null ? TopHUD : TopHUDPvB;

    public void Initialize(LxGameModel model, LxApp app)
    {
        var pvb = model.PvBModeModel;
        TopHUD.SetActiveObj(pvb is null);
        TopHUDPvB.SetActiveObj(pvb is not null);
        BotTileRack.SetActiveObj(pvb is not null);
        if (pvb is null)
        {
            TopHUD.Initialize(model, app);
        }
        else
        {
            TopHUDPvB.Initialize(model, app);
            BotTileRack.InitFromModel(pvb.BotTileRack);
        }

        GameboardResizer.Initialize(this);
        BottomHUD.UpdateFromModel(model, updateBoosters: true);
        Tableau.InitializeFromModel(model.Tableau);
        Deck.InitializeFromModel(model.Deck, model.CardSaver);
        TileRack.InitFromModel(model.TileRack);
        CardSaverPanel.InitFromModel(model.CardSaver);
        TooltipLayer.DoHide();
        ToastScorePanel.Initialize(model);
        DealDeckBottomCard.CardBackPanel.SetCardBack(isGoldCard: false, isDrawCard: false);
    }

    public void UpdateFromModel(LxGameModel model)
    {
        if (model.RegularModeModel is { } regular)
            TopHUD.UpdateFromModel(model, regular, animate: false, includeGoalMeters: true, animateBonusGoals: true);
        if (model.PvBModeModel is { } pvb)
        {
            TopHUDPvB.UpdateFromModel(model, pvb, animate: false, includeGoalMeters: true, animateBonusGoals: true);
            BotTileRack.UpdateFromModel(pvb.BotTileRack);
        }

        BottomHUD.UpdateFromModel(model, updateBoosters: true);
        Tableau.UpdateFromModel(model.Tableau);
        Deck.UpdateFromModel(model.Deck);
        TileRack.UpdateFromModel(model.TileRack);
        CardSaverPanel.UpdateFromModel(model.CardSaver, animateIfUnlocked: false);
    }

    /// <summary>The panel that a card must have at a location.</summary>
    public LxGameTilePanel GetTilePanel(LxTileModel card, LxCardLocation location) =>
        GetTilePanel(card, location, throwIfNotFound: true) ?? throw NotFound(card, location);

    public LxGameTilePanel? GetTilePanel(LxTileModel card, LxCardLocation location, bool throwIfNotFound)
    {
        if (location != LxCardLocation.Removed)
            return HolderAt(location).GetTilePanelForModel(card, throwIfNotFound);

        // Asked for every card that flies to the goal, so it looks through the piles without LINQ.
        var panel =
            Tableau.GetTilePanelForModel(card, throwIfNotFound: false)
            ?? Deck.GetTilePanelForModel(card, throwIfNotFound: false)
            ?? WildPile.GetTilePanelForModel(card, throwIfNotFound: false)
            ?? WildPileBot.GetTilePanelForModel(card, throwIfNotFound: false);
        return panel is null && throwIfNotFound ? throw NotFound(card, location) : panel;
    }

    /// <summary>Destroys the panel in the pile that the card came from, wherever the card is now.</summary>
    public void DestroyCard(LxTileModel card, bool throwIfNotFound)
    {
        // Called for every card that reaches the goal, so it makes no delegate.
        switch (card.HomeLocation)
        {
            case LxCardLocation.Tableau:
                Tableau.DestroyCard(card, throwIfNotFound);
                break;
            case LxCardLocation.DrawPile or LxCardLocation.WastePile:
                Deck.DestroyTile(card, throwIfNotFound);
                break;
            case LxCardLocation.WildPile:
                WildPile.DestroyCard(card, throwIfNotFound);
                break;
            case LxCardLocation.WildPileBot:
                WildPileBot.DestroyCard(card, throwIfNotFound);
                break;
            case LxCardLocation.TileRack or LxCardLocation.Removed:
                throw new InvalidOperationException("Cannot destroy a card with location TileRack");
            default:
                throw new ArgumentOutOfRangeException(nameof(card.HomeLocation));
        }
    }

    /// <summary>A card has flown home from the rack; a bought wild card turns back into a token.</summary>
    public void OnRemovedFromRack(LxTileModel card, LxGameModel model)
    {
        if (card.HomeLocation != LxCardLocation.WildPile)
            return;
        DestroyCard(card, throwIfNotFound: true);
        BottomHUD.UpdateBoosters(model);
    }

    public void OnReachedGoal(LxTileModel card) => DestroyCard(card, throwIfNotFound: true);

    /// <summary>Lets the price of an undo float up from its button.</summary>
    public void ShowCoinSpend(int cost)
    {
        var flyUp = new LxCoinSpendFlyUp();
        flyUp.UpdateAmount(cost);
        VfXOverlay.AddChild(flyUp.Node).Position = Deck.UndoDrawnCardButton.Node.Position;
    }

    public Task PlayStarEarnedDoober()
    {
        StarEarnedDooberController.Prepare(StarEarnedDoobersTarget);
        return StarEarnedDooberController.TryPlayAsync(StarEarnedDooberController.StartDelay);
    }

    public void SetMenuButtonTutorialDisabled(bool disabled) => BottomHUD.MenuButton.SetActiveObj(!disabled);

    public void SetDictionaryButtonTutorialDisabled(bool disabled) =>
        BottomHUD.DictionaryButton.SetActiveObj(!disabled);

    public void SetUndoButtonTutorialDisabled(bool disabled) => TileRack.SetUndoButtonTutorialDisabled(disabled);

    public void SetHintButtonTutorialDisabled(bool disabled) =>
        TileRack.HintButton.SetActiveObj(!disabled && LxGameFeature.HintButton.IsEnabled());

    public void SetClearButtonTutorialDisabled(bool disabled) => TileRack.ClearButton.SetActiveObj(!disabled);

    public void SetTopHudTutorialDisabled(bool disabled) => TopHUD.SetActiveObj(!disabled);

    public void SetTopHudPvBTutorialDisabled(bool disabled) => TopHUDPvB.SetActiveObj(!disabled);

    public void SetSubmitButtonTutorialDisabled(bool disabled) => TileRack.SubmitButton.SetActiveObj(!disabled);

    public override void RegisterAllInteractables() =>
        RegisterInteractable(TopHUD, TopHUDPvB, BottomHUD, TileRack, Deck, CardSaverPanel);

    private static InvalidOperationException NotFound(LxTileModel card, LxCardLocation location) =>
        new($"Could not find {nameof(LxGameTilePanel)} for ID={card.Id} at location {location}");

    private LxCardHolderPanel HolderAt(LxCardLocation location) =>
        location switch
        {
            LxCardLocation.Tableau => Tableau,
            LxCardLocation.DrawPile or LxCardLocation.WastePile or LxCardLocation.StarMeter => Deck,
            LxCardLocation.WildPile => WildPile,
            LxCardLocation.TileRack => TileRack,
            LxCardLocation.CardSaver => CardSaverPanel,
            LxCardLocation.TileRackBot => BotTileRack,
            LxCardLocation.WildPileBot => WildPileBot,
            _ => throw new ArgumentOutOfRangeException(nameof(location)),
        };

    // A dialog may show the hearts or coins counter in the HUD row, right over the darkened top bar; there it would cut
    // through the level's title, stars and goals, so the bar and what hangs under it fade away while a counter covers
    // the bar, and come back after.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var bar = TopHUD.Node.ActiveSelf ? TopHUD.Node : TopHUDPvB.Node;
        var step = Time.Delta / Motion.Normal;
        _topBarShade.Alpha += IsUnderHudCounter(bar.WorldRect) || IsUnderVictoryDialog() ? -step : step;
        // The bot's last word hangs under the bar, and goes with it.
        _toastShade.Alpha = _topBarShade.Alpha;
    }

    // A victory dialog's stars take the top of the screen, with or without a coins counter above them.
    private bool IsUnderVictoryDialog() =>
        Layers.TopState.Contains(UILayerableId.PuzzleVictoryDialog)
        || Layers.TopState.Contains(UILayerableId.PuzzlePvBVictoryDialog);

    private bool IsUnderHudCounter(Rect area)
    {
        var shown = Layers.TopState;
        return (shown.Contains(UILayerableId.CoinsWidgetHud) && Covers(Layers.CoinsWidget))
            || (shown.Contains(UILayerableId.HeartsWidgetHud) && Covers(Layers.HeartsWidget));

        bool Covers(HudCounter counter) => counter.Button.Node.WorldRect.Overlaps(area);
    }
}
