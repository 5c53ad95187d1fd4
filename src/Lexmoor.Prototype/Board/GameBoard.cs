namespace LexmoorPrototype;

/// <summary>
/// The view of one level: a tile per card of the simulation, placed by where each card is, and the player's taps and
/// presses handed to the simulation. The board never changes cards, scores or goals itself.
/// </summary>
public sealed partial class GameBoard : Component
{
    // Layout units to the tableau's units, before the tableau is scaled to the window.
    public const float TilesSpacingX = 144;
    public const float TilesSpacingY = 183;

    // Where a layout's (0, 0) lies: over the middle of the space above the rack. The layouts are drawn around it.
    public const float TilesOffsetX = 0;
    public const float TilesOffsetY = 260;
    public const float CardDealDelay = 0.04f;

    // The tableau's scale on a 16:9 window and on a 21:9 one or taller; in between it follows the shape.
    public const float TableauScaleMin = 0.85f;
    public const float TableauScaleMax = 1.05f;
    private const float RackScale = 0.74f;
    private const float PileScale = 0.8f;
    private const float RackY = -300;
    private const float WordY = -430;
    private const float ButtonsY = -560;
    private const float PileY = -760;
    private const float DrawPileX = -420;
    private const float WastePileX = -215;
    private const float WildPileX = -60;

    // Each card of the draw pile lies a step to the right of the one under it.
    private const float DrawPileStep = 10;
    private const float DrawPileOffset = 15;
    private const float DrawPileContainerX = DrawPileX - DrawPileOffset;

    // The waste pile's places, as many as fit before the wild pile.
    private const int HandLocationCount = 5;
    private const float WastePileStep = 10;
    private const float TimeBetweenDrawPileClicks = 0.2f;
    private const int MinWordLengthForAttaboy = 5;
    private const float TimeBeforeShuffleAnim = 0.8f;

    private readonly Dictionary<GameSimCard, GameTile> _tiles = [];
    private LostWordRecoveredNotifViewModel? _lostWordNotifModel;
    private GameSim? _gameSim;
    private float _tableauScale = TableauScaleMin;
    private float _nextDrawPileClickEligible;
    private int _dealSerial;
    private Queue<GameTile>? _awaitingDealReady;
    private float _nextAllowedCardDealTimestamp;
    private int _cardsAwaitingDeal;

    // The deal staggers, collect delays and the shuffle's pause wait on this; switching the board off ends them.
    private CancellationTokenSource _tweenCancelTokenSource = new();

    // Tiles made and not yet dealt, and those of them that have asked to be.
    private readonly HashSet<GameTile> _undealt = [];
    private readonly HashSet<GameTile> _dealRequested = [];
    private LxPlayerDataController? _playerProgress;
    private IUIManager? _uiManager;
    private LevelManager? _levelManager;
    private bool _playKeyUsedSound;
    private bool _playBombTimerDownSound;
    private bool _rackPointsSettled = true;
    private ICardAnimatedMovementReceiver? _rackReceiver;
    private ICardAnimatedMovementReceiver? _handReceiver;
    private ICardAnimatedMovementReceiver? _wildPileReceiver;

    public GameSim? Sim => _gameSim;
    public bool HintDisplaying { get; private set; }
    public IReadOnlyCollection<GameTile> AllTiles => _tiles.Values;

    /// <summary>The card faces of the place the player is at, for the cards dealt next.</summary>
    public Sprite CardFront { get; set; } = Art.CardFace;
    public Sprite CardBack { get; set; } = Art.DefaultCardBack;

    /// <summary>Called when the level has ended, after the last card has landed; the screen showing the board sets it.</summary>
    public Action<GameSim>? LevelEnded { get; set; }

    /// <summary>
    /// Called the moment a level with the reward screens is won, before its cards have landed, so that the win is
    /// booked even if the player leaves during the celebration.
    /// </summary>
    public Action<GameSim>? LevelWon { get; set; }

    /// <summary>The simulation has dealt, and every card it started with has been dealt on the board.</summary>
    public bool DealingComplete => _gameSim is { CardsDealt: true } && _cardsAwaitingDeal == 0;

    /// <summary>The scale of the tableau on a window of this shape, in pixels.</summary>
    public static float TableauScaleFor(float pixelWidth, float pixelHeight)
    {
        var t = Math.Clamp((pixelHeight / pixelWidth - 1.7777778f) / 0.5555555f, 0, 1);
        return TableauScaleMin + (TableauScaleMax - TableauScaleMin) * t;
    }

    private static float RackX(int index) => (index - (GameSim.kTileRackCardLimit - 1) / 2f) * 112;

    /// <summary>The part of the board that holds the cards of a location: the rack, the hand or the wild pile.</summary>
    public ICardAnimatedMovementReceiver? ReceiverOf(CardLocation? location) =>
        location switch
        {
            CardLocation.TileRack => _rackReceiver ??= new CardMovementReceiver(
                leaving: () => UpdateTileRack(true),
                incoming: () => UpdateTileRack(false),
                landing: () => UpdateTileRack(true)
            ),
            CardLocation.DrawPile or CardLocation.WastePile => _handReceiver ??= new CardMovementReceiver(
                landing: DrawMoreCards.Refresh
            ),
            CardLocation.WildPile => _wildPileReceiver ??= new CardMovementReceiver(
                leaving: WildPile.OnUpdateVisibility,
                landing: WildPile.OnUpdateVisibility
            ),
            _ => null,
        };

    /// <summary>
    /// Shows the rack's word as it stands. The points read larger while a card is on its way to the rack, and smaller
    /// once it has landed or one has left.
    /// </summary>
    public void UpdateTileRack(bool onHit)
    {
        _rackPointsSettled = onHit;
        if (_gameSim is not { } sim)
            return;
        ShowRackWord(sim);
        if (!onHit)
            return;
        // The multiplier badge and the suit line wait for the card to land in the rack, or to leave it.
        var scored = sim.ScoreEnabled && sim.CurrentTileRackWordIsValid;
        var count = sim.NumCardsInTileRack;
        _bonusMult.SetBonus(scored ? sim.CurrentlyFormedWordBonusMult : -1);
        _bonusMult.Node.AnchoredPosition = new Vector2(RackX(Math.Max(0, count - 1)) + 48, RackY + 60);
        SetSuitBonusText(scored && sim.SuitsEnabled ? SuitBonusText(sim.CurrentlyFormedWordSuits) : "");
    }

    // The line that names the rack's suit bonus shows only while there is one.
    private void SetSuitBonusText(string text)
    {
        SuitsBonusText.Text = text;
        SuitsBonusText.Node.SetActive(text.Length > 0);
    }

    /// <summary>Whether the rack's multiplier badge shows.</summary>
    internal bool BonusBadgeShown => _bonusMult.BonusRoot.ActiveSelf;

    /// <summary>The tooltip up over the board, or nothing.</summary>
    internal string ToolTipText => _toolTipLayer.Text;

    // After a word the rack starts again: no badge, no valid look, no suit line.
    private void ResetTileRack()
    {
        _bonusMult.SetBonus(0);
        _validWordBackground.SetActive(false);
        SetSuitBonusText("");
    }

    protected override void OnAwake()
    {
        SubmitButton.Clicked += OnSubmitPressed;
        // Taking the word back plays its own sound.
        PutBackButton.ClickSoundId = LxSoundId.None;
        PutBackButton.Clicked += OnPutBackPressed;
        FreeHintButton.Clicked += HintButtonPressed;
        ScoreBarButton.Clicked += OnScoreBarClicked;
        GoalsUI.MainGoalButton.Clicked += OnMainGoalClicked;
        GoalsUI.BonusGoalButton.Clicked += OnBonusGoalClicked;
        DrawMoreCards.OnVisiblityChanged += OnDrawMoreCardsVisiblityChanged;
        // The coins popup comes without a click.
        _coinButton.ClickSoundId = LxSoundId.None;
        _coinButton.Clicked += OnCoinDisplayClicked;
    }

    /// <summary>A press on the coins says how many the player has.</summary>
    public void OnCoinDisplayClicked()
    {
        if (_playerProgress is { } persist && _uiManager is { } ui)
            UIUtilities.ShowCoinsPopup(ui, persist.Inventory.Coins.VisualAmount);
    }

    // The coins show at the top for as long as the offer of more cards is on screen.
    private void OnDrawMoreCardsVisiblityChanged(bool shown) => _coinHudRoot.SetActive(shown);

    /// <summary>Whether the coins show at the top.</summary>
    internal bool CoinsShown => _coinHudRoot.ActiveInHierarchy;

    private void RefreshCoins()
    {
        if (_playerProgress is { } persist)
            _coinAmount.Text = persist.Inventory.Coins.VisualAmount.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
    }

    /// <summary>Sets the board up for a level, replacing whatever it showed.</summary>
    public void Init(
        LxPlayerDataController playerProgress,
        LevelManager levelManager,
        GameSim gameSim,
        IUIManager uiManager
    )
    {
        _levelManager = levelManager;
        // Every tile of the level before goes, with whatever it was doing: those of a word still leaving the rack and
        // those flying to a goal or the score bar too, or they would land on this level's rack and goals.
        foreach (var node in PlayableRoot.Children.ToList())
            node.Destroy();
        _tiles.Clear();
        _undealt.Clear();
        _dealRequested.Clear();
        (_awaitingDealReady, _nextAllowedCardDealTimestamp, _cardsAwaitingDeal) = (null, 0, 0);
        _nextDrawPileClickEligible = 0;
        _gameSim = gameSim;
        if (_playerProgress != playerProgress)
        {
            if (_playerProgress is { } before)
                before.Inventory.Coins.OnVisualChange -= RefreshCoins;
            playerProgress.Inventory.Coins.OnVisualChange += RefreshCoins;
        }
        (_playerProgress, _uiManager) = (playerProgress, uiManager);
        RefreshCoins();
        (_playKeyUsedSound, _playBombTimerDownSound, _rackPointsSettled) = (false, false, true);
        // A tooltip left up by the level before, or by whatever restarted it, goes with it.
        _toolTipLayer.DoHide();
        DictionaryButton.Node.SetActive(false);
        _bonusCardEarnCount.Text = "";
        gameSim.OnKeyUsedEvent.Add(OnKeyUsed);
        gameSim.OnPointsEarnedEvent.Add(OnPointsEarned);
        gameSim.OnGameStateChangedEvent.Add(OnGameStateChanged);
        // The explosion itself is silent: the loss that follows it sounds.
        gameSim.OnBombExplodingEvent.Add(_ => SubmitButton.Interactable = false);
        gameSim.OnCardCreatedEvent.Add(created =>
            CardCreatedEvent(created.Card, created.StartAtDealtLocation, created.FaceDown)
        );
        gameSim.OnWordMadeEvent.Add(made => OnWordMade(made.Word));
        gameSim.OnWildPileUsedEvent.Add(_ => BindWildCardPowerUp());
        gameSim.OnNewHintWordFound.Add(OnNewHintWordFound);
        BindDrawMoreCards();
        // The idle time runs on from the level before, so the hint button may be nudged sooner.
        (_canShowHint, _scheduleShowNextHint) = (true, false);
        HideHint();
        gameSim.InitializeSim();
        _levelHasDrawCards = gameSim.HasDrawCards;
        UpdateTileRack(true);
        BindLostWordNotif(gameSim);
        TitleText.Text = $"Level {gameSim.CurrentLevelNumber + 1}";
        _tableauScale = TableauScaleFor(Screen.PixelWidth, Screen.PixelHeight);
        ++_dealSerial;
        foreach (var card in gameSim.Cards)
        {
            _cardsAwaitingDeal++;
            CreateTile(card, StartingDeckPosition, faceDown: true);
        }
        RefreshHud();
        // Each card asks to be dealt as the simulation deals it, and the deal waits while something holds it back.
        gameSim.Deal();
        // The first card of the draw pile is turned over with the deal.
        DrawCard();
        try
        {
            GoalsUI.Init(gameSim.Goals, CardBack, CardFront);
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"[GameBoard] {e.Message}");
        }
        // The level's opening step starts once its cards have passed their deal, so they deal under its dialog; a step
        // that switches a feature on does so before the buttons below read it.
        TutorialCheck?.Invoke();
        // The put-back and hint buttons and the draw pile come with the features switched on by then; they stay so
        // until the next level. Stars too, as the welcome switches them on.
        var metagame = playerProgress.Metagame;
        PutBackButton.Node.SetActive(metagame.FeatureEnabled(GameFeature.ClearButton));
        FreeHintButton.Node.SetActive(metagame.FeatureEnabled(GameFeature.FreeHintButton));
        _drawPileEnabled = metagame.FeatureEnabled(GameFeature.DrawPile);
        ScoreProgressBar.Init(gameSim.PostWinPopup, OnNewStarDisplayed, gameSim.PointsForEachStar);
        ScoreStar.Init(ScoreProgressBar);
        // The power-ups too, as a step can unlock them.
        BindWidgets();
        gameSim.UpdateHintWord(false);
        RefreshHud();
        // The offer of more cards looks at the pile as dealt; later, when a card lands in the hand or is bought.
        DrawMoreCards.Refresh();
    }

    // Where new tiles appear: on the draw pile.
    private static Vector2 StartingDeckPosition => new(DrawPileX, PileY);

    // The power-ups, the wild pile and the offer of more cards see the level through view models of their own.
    private void BindWidgets()
    {
        var (sim, persist, ui) = (_gameSim!, _playerProgress!, _uiManager!);
        var inventory = persist.Inventory;
        BindWildCardPowerUp();
        RemoveCardPowerupWidget.Bind(
            new RemoveCardWidgetViewModel(ui, sim, persist, inventory.Coins, inventory.FreeRemoveCardTokens, this)
        );
        ShufflePowerupWidget.Bind(
            new ShufflePowerupWidgetViewModel(
                ui,
                sim,
                persist,
                inventory.Coins,
                inventory.FreeShufflePowerupTokens,
                this
            )
        );
        WildPile.Bind(new WildPileWidgetViewModel(this, sim));
    }

    private void BindDrawMoreCards()
    {
        var inventory = _playerProgress!.Inventory;
        DrawMoreCards.Bind(
            new GameBoardDrawMoreCardsViewModel(
                _gameSim!,
                _playerProgress,
                inventory.Coins,
                _uiManager!,
                _levelManager?.Engine?.LostWordsManager
            )
        );
    }

    // A fresh view model after each use of the wild pile, so that the button reads the pile as it is now.
    private void BindWildCardPowerUp()
    {
        if (_gameSim is not { } sim || _playerProgress is not { } persist || _uiManager is not { } ui)
            return;
        GrantWildCardPowerupWidget.Bind(
            new WildcardPowerupWidgetViewModel(
                ui,
                sim,
                persist,
                persist.Inventory.Coins,
                persist.Inventory.FreeWildCardTokens
            )
        );
    }

    private void OnKeyUsed(GameSimCard keyCard) => _playKeyUsedSound = true;

    /// <summary>The key's card, wherever it lies now, sends its key into the lock it opened.</summary>
    public void PlayKeyUsedAnimation(GameTile lockedTile, GameSimCard keyCard)
    {
        var from = PlayableRoot
            .Children.Select(node => node.Get<GameTile>())
            .FirstOrDefault(tile => tile?.Card == keyCard);
        lockedTile.PlayKeyUsedAnimation(from, PlayableRoot.ToWorld(new Vector2(0, RackY))).Forget();
    }

    /// <summary>A bomb on the board counted down with the word just made: its tick sounds with the word.</summary>
    public void OnBombTimerTickedDown() => _playBombTimerDownSound = true;

    /// <summary>Whether something, such as a tutorial step on screen, holds the cards back for now.</summary>
    public Func<bool> DealHeld { get; set; } = () => false;

    /// <summary>Cards are dealt unless the loading screen shows or something, such as a tutorial step, holds them.</summary>
    public bool CanDealCards => !(_uiManager?.ShowingLoadingScreen ?? false) && !DealHeld();

    // A card's tile, made where it waits to be dealt; a card from an unknown place has none.
    private GameTile CreateTile(GameSimCard card, Vector2 start, bool faceDown)
    {
        if (card.HomeLocation is not (CardLocation.Tableau or CardLocation.DrawPile or CardLocation.WildPile))
            throw new InvalidOperationException($"Unable to create card for home location {card.HomeLocation}");
        var tile = new GameTile
        {
            PlainFace = CardFront,
            Back = CardBack,
            AwaitingDeal = faceDown,
        };
        tile.Node.At(Anchor.Center, start.X, start.Y);
        tile.Node.LocalScale = new Vector2(PileScale);
        tile.Node.SetParent(PlayableRoot);
        tile.Bind(this, card);
        _tiles[card] = tile;
        _undealt.Add(tile);
        return tile;
    }

    /// <summary>
    /// Deals one tile: it waits while dealing is held, with any others held with it, in the order they asked; then it
    /// starts <see cref="CardDealDelay"/> after the tile dealt before it.
    /// </summary>
    public async Task DealMe(GameTile tile)
    {
        var serial = _dealSerial;
        var cancel = _tweenCancelTokenSource.Token;
        if (!CanDealCards)
        {
            if (_awaitingDealReady is { } queue)
            {
                queue.Enqueue(tile);
                return;
            }
            var waiting = _awaitingDealReady = new Queue<GameTile>([tile]);
            await VtWait.Until(() => serial != _dealSerial || IsDestroyed || CanDealCards, cancel);
            if (cancel.IsCancellationRequested && _awaitingDealReady == waiting)
                _awaitingDealReady = null;
            if (serial != _dealSerial || IsDestroyed || cancel.IsCancellationRequested)
                return;
            _awaitingDealReady = null;
            while (waiting.TryDequeue(out var next))
                DealMe(next).Forget();
            return;
        }
        var now = (float)Time.Elapsed;
        var delay = _nextAllowedCardDealTimestamp - now;
        if (delay <= 0)
            _nextAllowedCardDealTimestamp = now + CardDealDelay;
        else
        {
            _nextAllowedCardDealTimestamp += CardDealDelay;
            await VtWait.Seconds(delay, cancel);
            if (serial != _dealSerial || IsDestroyed || cancel.IsCancellationRequested)
                return;
        }
        await PlayDealAnimation(tile);
        if (serial == _dealSerial)
            OnCardDealt();
    }

    /// <summary>One card of those the level started with has been dealt.</summary>
    public void OnCardDealt()
    {
        if (_cardsAwaitingDeal > 0)
            _cardsAwaitingDeal--;
    }

    // A dealt card flies to its place face down and turns over once it has landed.
    private async Task PlayDealAnimation(GameTile tile)
    {
        if (tile.IsDestroyed || tile.Card is not { } card)
            return;
        var (position, scale, order) = PlaceOf(card);
        await tile.MoveTo(position, scale, order, 0.2f, card.CurrentLocation);
        await new Seconds(0.05f);
        _undealt.Remove(tile);
        _dealRequested.Remove(tile);
        if (tile.IsDestroyed)
            return;
        (tile.AwaitingDeal, tile.Gathered) = (false, false);
        tile.Refresh();
    }

    // A card created in play gets its tile, where it was dealt or on the deck, and is then dealt like any other.
    private void CardCreatedEvent(GameSimCard card, bool startAtDealtLocation, bool faceDown)
    {
        CreateTile(card, startAtDealtLocation ? PlaceOf(card).Position : StartingDeckPosition, faceDown);
        card.Deal();
        RefreshHud();
    }

    public void OnTileStateChanged(GameTile tile)
    {
        // A tile not yet dealt asks to be, once; the deal then takes it to wherever its card is by then.
        if (_undealt.Contains(tile) && tile.Card is { IsUsed: false })
        {
            if (_dealRequested.Add(tile))
            {
                // A wild card comes off the deck face up, and flies to its pile that way.
                if (tile.Card.State == GameSimCardState.WildPile)
                {
                    tile.AwaitingDeal = false;
                    tile.ShowFaceAtOnce();
                }
                DealMe(tile).Forget();
            }
            // A card played into the rack while its deal runs, as an enchanted card's copy is the moment it is made,
            // still hops there.
            else if (tile.Card.State == GameSimCardState.TileRack)
                Place(tile, animate: true);
            // A card made face up, as that copy is, shows its face all the way to its place.
            if (!tile.AwaitingDeal)
                tile.ShowFaceAtOnce();
            return;
        }
        tile.Refresh();
        if (tile.Card is { IsUsed: true } card)
        {
            if (card.State == GameSimCardState.Goal)
            {
                _tiles.Remove(card);
                CollectCard(tile, card.ClearedBatchNum).Forget();
            }
            else
                RemoveCard(tile);
            return;
        }
        if (!tile.FlipsInPlace)
            Place(tile, animate: true);
        if (tile.Card!.State is GameSimCardState.TileRack or GameSimCardState.Revealed)
            RefreshHud();
        if (
            tile.Card is { IsWildCard: true, State: GameSimCardState.WildPile } wild
            && wild.GameSim.WildCardPile.Count >= 2
        )
            RefundSpareWildCard(tile, wild).Forget();
        if (tile.Card is { TileType: LxTileType.enchantedClone, Revealed: true, InTableau: true } copy)
            RemoveReturnedCopy(tile, copy).Forget();
    }

    // The cards of a word leave the rack from its end, one after another.
    private async Task CollectCard(GameTile tile, int clearedBatchNum)
    {
        var sim = _gameSim;
        var cancel = _tweenCancelTokenSource.Token;
        await VtWait.Seconds(clearedBatchNum * 0.2f, cancel);
        if (cancel.IsCancellationRequested)
        {
            // The card has left the game; its tile goes without its flight.
            tile.Node.Destroy();
            return;
        }
        if (tile.IsDestroyed || sim != _gameSim)
            return;
        PlaySound(LxSoundId.CardFiredAtGoal);
        if (sim?.Goals.HasGoalType(GoalItemType.Cards) == true)
            GoalsUI.FireCardAtCardsGoal(tile, OnCardLandedAtGoalLocation);
        else
            // Without a cards goal the card makes the same flight to the top of the board. Its landing still brings
            // the other goals up to date, or a goal of words would never count on screen.
            tile.GotoGoal(NoCardGoalGoToLocation, OnCardLandedAtLocation).Forget();
    }

    /// <summary>A collected card reached the cards goal, whose pile grows by one.</summary>
    public void OnCardLandedAtGoalLocation()
    {
        GoalsUI.CardGoal.OnCardLanded();
        OnCardLandedAtLocation();
    }

    // The goals of words and gold cards catch up with the simulation as a collected card lands or a card is removed,
    // so that a word counts on screen when its cards arrive. Cards, points, stars and time have counts of their own.
    private void OnCardLandedAtLocation()
    {
        if (_gameSim is not { } sim)
            return;
        var won = sim.PlayerWon;
        GoalsUI.UpdateGoalUI(sim.WordsMade.Count, GoalItemType.Words, won, false);
        foreach (var type in sim.Goals.GetGoalTypes())
            if (type is >= GoalItemType.Words and not GoalItemType.SecsToClear)
                GoalsUI.UpdateGoalUI(sim.Goals.CurrentGoalPoints(type), type, won, false);
    }

    /// <summary>A card that left the game without reaching a goal: its tile goes at once.</summary>
    public void RemoveCard(GameTile tile)
    {
        if (tile.Card is not { } card)
            return;
        _tiles.Remove(card);
        _undealt.Remove(tile);
        if (card.CountsTowardCardsGoal)
            GoalsUI.OnCardRemoved(tile);
        OnCardLandedAtLocation();
        RefreshHud();
        tile.Node.Destroy();
        if (card.TileType == LxTileType.key && _playKeyUsedSound)
        {
            _playKeyUsedSound = false;
            PlaySound(LxSoundId.CardUnlock);
        }
    }

    // A copy of an enchanted card that comes back from the rack goes once it has landed on the board; its card has
    // given its token back already.
    private async Task RemoveReturnedCopy(GameTile tile, GameSimCard card)
    {
        var sim = card.GameSim;
        while (tile.Moving && !tile.IsDestroyed)
            await new Seconds(0.05f);
        if (sim != _gameSim || tile.IsDestroyed || card is not { Revealed: true, InTableau: true })
            return;
        card.RemoveCard();
        RefreshHud();
    }

    // The wild pile shows one wild card: one more that comes back to it from the rack goes back as a free use.
    private async Task RefundSpareWildCard(GameTile tile, GameSimCard card)
    {
        var sim = card.GameSim;
        while (tile.Moving && !tile.IsDestroyed)
            await new Seconds(0.05f);
        if (sim != _gameSim || card.State != GameSimCardState.WildPile || sim.WildCardPile.Count < 2)
            return;
        _playerProgress?.Inventory.FreeWildCardTokens.Add(1, 0, "unknown");
        card.RemoveCard();
        RefreshHud();
    }

    private void Place(GameTile tile, bool animate)
    {
        var (position, scale, order) = PlaceOf(tile.Card!);
        if (animate)
            tile.MoveTo(
                    position,
                    scale,
                    order,
                    tile.DrawFlipping ? GameTile.DrawFlipMoveSeconds : GameTile.StraightMoveSeconds,
                    tile.Card!.CurrentLocation
                )
                .Forget();
        else
        {
            tile.Node.At(Anchor.Center, position.X, position.Y);
            tile.Node.LocalScale = new Vector2(scale);
            tile.DrawOrder = order;
            SortTiles();
            tile.Land(tile.Card!.CurrentLocation);
        }
    }

    /// <summary>Draws the resting tiles by layer, the higher over the lower, under the ones in flight.</summary>
    public void SortTiles()
    {
        var resting = PlayableRoot
            .Children.Select(node => node.Get<GameTile>())
            .OfType<GameTile>()
            .Where(tile => !tile.Moving)
            .OrderBy(tile => tile.DrawOrder)
            .ToList();
        for (var i = 0; i < resting.Count; i++)
            resting[i].Node.SiblingIndex = i;
    }

    /// <summary>Where a card lies now: its place on the tableau, the rack or a pile, its size and its draw order.</summary>
    public (Vector2 Position, float Scale, int Order) PlaceOf(GameSimCard card)
    {
        var sim = card.GameSim;
        switch (card.CurrentLocation)
        {
            case CardLocation.TileRack:
                return (
                    new Vector2(RackX(Math.Max(0, sim.GetCardsIndexInTileRack(card))), RackY),
                    RackScale,
                    500 + card.PileIndex
                );
            case CardLocation.WastePile:
                return (GetCardsPileLocation(CardLocation.WastePile, card.PileIndex), PileScale, 300 + card.PileIndex);
            case CardLocation.DrawPile:
            case CardLocation.Deck when card.HomeLocation == CardLocation.DrawPile:
                return (GetCardsPileLocation(CardLocation.DrawPile, card.PileIndex), PileScale, 200 + card.PileIndex);
            case CardLocation.WildPile:
                return (GetCardsPileLocation(CardLocation.WildPile, card.PileIndex), PileScale, 250 + card.PileIndex);
            default:
                var offset = new Vector2(card.PosX * TilesSpacingX, -card.PosY * TilesSpacingY) * _tableauScale;
                return (
                    new Vector2(TilesOffsetX, TilesOffsetY) + offset,
                    _tableauScale,
                    card.Layer * 40 + (int)MathF.Floor(card.PosX)
                );
        }
    }

    /// <summary>The place of a card of a pile or the rack, by its index there.</summary>
    /// <exception cref="NotImplementedException">The location is not a pile.</exception>
    public static Vector2 GetCardsPileLocation(CardLocation location, int pileIndex) =>
        location switch
        {
            // The pile steps to the right from its slot, the top card last.
            CardLocation.DrawPile => new Vector2(DrawPileContainerX + pileIndex * DrawPileStep + DrawPileOffset, PileY),
            // Each drawn card has a place of its own, a step to the right of the one drawn before it, and keeps it
            // while it lies there; past the last place, cards lie on it.
            CardLocation.WastePile => new Vector2(
                WastePileX + Math.Clamp(pileIndex, 0, HandLocationCount - 1) * WastePileStep,
                PileY
            ),
            CardLocation.WildPile => new Vector2(WildPileX, PileY),
            CardLocation.TileRack => new Vector2(RackX(pileIndex), RackY),
            _ => throw new NotImplementedException("Not implemented or intended if I am honest. "),
        };

    public void OnTileClicked(GameTile tile)
    {
        // A tap just after a draw is taken for a second press on the pile, and dropped.
        if (_gameSim is not { } sim || tile.Card is not { } card || Paused || DrawCooldownRunning)
            return;
        // Only a tap that plays, takes back or draws a card counts as the player's action for the idle hint: one on a
        // covered or locked card does nothing at all. Once the level is over the simulation refuses every card, so a
        // tap there only sounds.
        switch (card.CurrentLocation)
        {
            case CardLocation.Tableau when card.Revealed && !card.LockedCard:
                NoteAction();
                // A copy of an enchanted card would still be made after the end; there the tap only sounds.
                if (card.HasSpecialActivationOnUse && !sim.GameOver)
                {
                    card.OnSpecialCardUsed();
                    // The spawn tells no listener, so the card shows the copies it has left itself.
                    tile.Refresh();
                }
                else
                    sim.PlayCardFromTableau(card);
                PlaySound(LxSoundId.TileClicked);
                RefreshDictionary();
                break;
            case CardLocation.TileRack:
                NoteAction();
                var index = sim.GetCardsIndexInTileRack(card);
                sim.RemoveFromTileRack(sim.NumCardsInTileRack - index);
                PlaySound(LxSoundId.TakeBack);
                RefreshDictionary();
                break;
            case CardLocation.WastePile:
                PlayHandCard();
                break;
            case CardLocation.WildPile:
                PlayWildPileCard();
                break;
            case CardLocation.DrawPile:
                DrawCard();
                break;
        }
        RefreshHud();
    }

    /// <summary>Plays the top card of the waste pile into the rack.</summary>
    public void PlayHandCard()
    {
        if (_gameSim is not { Hand.Count: > 0 } sim)
            return;
        NoteAction();
        sim.PlayCardFromHand();
        PlaySound(LxSoundId.TileClicked);
        TutorialCheck?.Invoke();
        RefreshDictionary();
        RefreshHud();
    }

    // The dictionary is at hand while a valid word sits on the rack. Only the player's own moves of cards look again,
    // so the button stays up over the word just submitted until the next one.
    private void RefreshDictionary()
    {
        if (_gameSim is { } sim)
            DictionaryButton.Node.SetActive(sim.CurrentTileRackWordIsValid);
    }

    // A press on the waste pile itself, not on a resting card, plays its top card even just after a draw: the card
    // drawn may still be on its way there.
    private void OnUseDrawnCardClicked() => PlayHandCard();

    /// <summary>Plays the top card of the wild pile into the rack.</summary>
    public void PlayWildPileCard()
    {
        if (_gameSim is not { } sim)
            return;
        // The tap sounds whether or not the rack takes the card.
        sim.PlayCardFromWildPile();
        PlaySound(LxSoundId.TileClicked);
        RefreshDictionary();
        RefreshHud();
    }

    private bool DrawCooldownRunning => !CanDrawCard();

    /// <summary>Whether the draw cooldown is over: the taps on the board wait for it, a draw of the board's own does not.</summary>
    public bool CanDrawCard() => Time.Elapsed >= _nextDrawPileClickEligible;

    public void DrawCard()
    {
        if (_gameSim is not { GameOver: false, HasDrawCards: true })
            return;
        _nextDrawPileClickEligible = (float)Time.Elapsed + TimeBetweenDrawPileClicks;
        _gameSim!.DrawCard();
        NoteAction();
        PlaySound(LxSoundId.DrawCard);
        TutorialCheck?.Invoke();
        RefreshHud();
    }

    public void OnSubmitPressed()
    {
        if (_gameSim is not { GameOver: false, CurrentTileRackWordIsValid: true } sim || Paused)
            return;
        if (!sim.TrySubmitCurrentMadeWord())
            return;
        // Bombs count down after a word without telling their views.
        foreach (var tile in _tiles.Values.ToList())
            tile.OnTurnComplete();
        ResetTileRack();
        if (!_playBombTimerDownSound && !_playKeyUsedSound && !sim.GameOver)
            PlaySound(LxSoundId.WordValid);
        if (_playBombTimerDownSound)
        {
            _playBombTimerDownSound = false;
            PlaySound(LxSoundId.SealPulseNegative);
        }
        if (_playKeyUsedSound)
        {
            _playKeyUsedSound = false;
            PlaySound(LxSoundId.CardUnlock);
        }
        NoteSubmit();
        HideHint();
        if (sim.Hand.Count == 0 && !sim.GameOver)
            DrawCard();
        if (!sim.GameOver)
            sim.UpdateHintWord(false);
        else
            GoalsUI.UpdateGoalUI(sim.TimeElapsedInt, GoalItemType.SecsToClear, sim.PlayerWon, true);
        RefreshHud();
    }

    public void OnPutBackPressed()
    {
        if (_gameSim is not { GameOver: false } sim)
            return;
        sim.ClearTileRack();
        NoteAction();
        RefreshDictionary();
        PlaySound(LxSoundId.TakeBack);
        TutorialCheck?.Invoke();
        RefreshHud();
    }

    /// <summary>The praise shown after a long word; the game screen gives its cheer, which goes by itself.</summary>
    public Node? AttaboyObject { get; set; }

    private void OnWordMade(WordSubmission word)
    {
        if (word.Word.Length >= MinWordLengthForAttaboy)
            AttaboyObject?.SetActive(true);
    }

    // A lost word spelled in play is announced at once by the banner, which follows each new level; the word is
    // marked found when the level is won.
    private void BindLostWordNotif(GameSim gameSim)
    {
        if (_levelManager?.Engine is not { LostWordsManager: { } library } engine)
            return;
        if (_lostWordNotifModel is null)
        {
            _lostWordNotifModel = new LostWordRecoveredNotifViewModel(
                library,
                engine.TutorialManager,
                engine.Persist.Metagame
            );
            LostWordNotif.Bind(_lostWordNotifModel);
        }
        _lostWordNotifModel.SetGameSim(gameSim);
    }

    /// <summary>
    /// The shuffle: after a moment the board's free cards gather face down in the middle, trade their letters, and
    /// are dealt back to their places.
    /// </summary>
    public void GrantShuffleCardsPower() => ShuffleCards().Forget();

    private async Task ShuffleCards()
    {
        var sim = _gameSim;
        var cancel = _tweenCancelTokenSource.Token;
        await VtWait.Seconds(TimeBeforeShuffleAnim, cancel);
        if (sim is null || sim != _gameSim || IsDestroyed || cancel.IsCancellationRequested)
            return;
        var tiles = _tiles.Values.Where(tile => tile.Card is { CanUseShufflePowerOn: true }).ToList();
        if (tiles.Count == 0)
            return;
        var gathered = Task.CompletedTask;
        foreach (var tile in tiles)
        {
            tile.Gathered = true;
            tile.Refresh();
            gathered = tile.MoveTo(ShufflePowerupPoint, _tableauScale, 1000, GameTile.StraightMoveSeconds);
        }
        await gathered;
        if (sim != _gameSim || IsDestroyed)
            return;
        sim.GrantShuffleCardsPower();
        // Dealt back face down, each turns over as it lands.
        foreach (var tile in tiles.Where(tile => !tile.IsDestroyed))
            DealMe(tile).Forget();
        sim.UpdateHintWord(false);
        RefreshHud();
        TutorialCheck?.Invoke();
    }

    // Where the shuffled cards gather: the middle of the tableau.
    private static Vector2 ShufflePowerupPoint => new(TilesOffsetX, TilesOffsetY);

    public IEnumerable<GameSimCard> RevealedTableauCards() =>
        _gameSim?.Cards.Where(card => card.Revealed && card.InTableau) ?? [];

    /// <summary>The tiles of the face-up cards on the tableau, which the remove-card power-up can take away.</summary>
    public IEnumerable<GameTile> RevealedTableauTiles() =>
        RevealedTableauCards().Select(card => _tiles.GetValueOrDefault(card)).OfType<GameTile>();

    /// <summary>A developer's shortcut to the end of the level: play stops taking words.</summary>
    public void CheatFinishLevel()
    {
        if (!Node.ActiveInHierarchy)
            return;
        SubmitButton.Interactable = false;
        TutorialCheck?.Invoke();
    }

    /// <summary>A developer's shortcut to losing the level: play stops taking words.</summary>
    public void CheatLoseLevel()
    {
        if (Node.ActiveInHierarchy)
            SubmitButton.Interactable = false;
    }

    public void SetForcedNextHintWord(string word) => _forcedNextHintWord = word;

    public void ForcePutInTileRack(string word)
    {
        _gameSim?.ForcePutInTileRack(word);
        RefreshHud();
    }

    /// <summary>Whether the current screen state pauses play.</summary>
    public bool Paused { get; set; }

    protected override void OnUpdate()
    {
        // The level's clock waits for the deal to end, and stands while a popup or a tutorial step is up.
        if (_gameSim is { GameOver: false } sim && DealingComplete && !Paused && !TutorialStepShowing)
        {
            sim.TickTimeElapsed(Time.Delta);
            GoalsUI.UpdateGoalUI(
                sim.Goals.CurrentGoalPoints(GoalItemType.SecsToClear),
                GoalItemType.SecsToClear,
                false,
                false
            );
        }
        UpdateHint();
    }

    public void RefreshHud()
    {
        if (_gameSim is not { } sim)
            return;
        ScoreUI.SetActive(sim.ScoreEnabled);
        ShowDrawPile(_drawPileEnabled);
        SubmitButton.Interactable = sim.CurrentTileRackWordIsValid && !sim.GameOver;
        ShowRackWord(sim);
        // Submit stays off once the level has ended; put-back reads as the rack does, and does nothing then.
        PutBackButton.Interactable = sim.NumCardsInTileRack > 0;
    }

    // The bar counts up to the new score, and the points goal follows the count. The last word's points come before
    // the win, and the win adds the draw cards left without telling: each counts in as its card reaches the bar.
    private void OnPointsEarned(GameSim sim)
    {
        ScoreProgressBar.UpdateScore(
            sim.CurrentLevelScore,
            sim.GetStarsEarnedForScore,
            animate: true,
            shown => GoalsUI.UpdateGoalUI(shown, GoalItemType.Points, sim.PlayerWon, false)
        );
        RefreshHud();
    }

    private void OnNewStarDisplayed(int stars)
    {
        ScoreProgressBar.AnimateStarFilled(stars - 1);
        PlaySound(LxSoundId.NewStarEarned);
        GoalsUI.UpdateGoalUI(stars, GoalItemType.Stars, _gameSim?.PlayerWon ?? false, false);
    }

    public void OnMainGoalClicked()
    {
        ShowToolTip(GoalsUI.MainGoalButton.Node, "Clear all cards from the board to win");
    }

    // A tooltip hangs just under what it explains.
    private void ShowToolTip(Node source, string text)
    {
        var at = source.ToWorld(Vector2.Zero);
        _toolTipLayer.Display(at.X, at.Y - 20, text, source);
    }

    public void OnBonusGoalClicked()
    {
        if (_gameSim?.Goals.GetGoalTypes() is not [_, var type, ..])
            return;
        ShowToolTip(
            GoalsUI.BonusGoalButton.Node,
            LevelManager.GetGoalDescription(type, _gameSim.Goals.GoalPointsRequired(type))
        );
    }

    /// <summary>A press on the score bar tells how many points the three stars take.</summary>
    public void OnScoreBarClicked()
    {
        if (_gameSim is not { } sim || sim.PointsForEachStar.Count < 3)
            return;
        ShowToolTip(ScoreBarButton.Node, $"{sim.PointsForEachStar[2]} points total for three stars!");
    }

    // A valid word glows green on the rack, and its multiplier shows at its end.
    private void ShowRackWord(GameSim sim)
    {
        // A word left on the rack at the end still shows as it stands.
        var valid = sim.CurrentTileRackWordIsValid;
        var count = sim.NumCardsInTileRack;
        _validWordBackground.SetActive(valid && count > 0);
        _validWordBackground.Width = count * 112 + 16;
        _validWordBackground.AnchoredPosition = new Vector2((RackX(0) + RackX(Math.Max(0, count - 1))) / 2, RackY);
        SubmitText.Text = SubmitLabel(sim.ScoreEnabled && valid, PreviewPoints(sim), _rackPointsSettled);
    }

    /// <summary>The Submit button names the points a valid word earns, when the level keeps score.</summary>
    public static string SubmitLabel(bool scored, int points, bool settled) =>
        !scored ? "Submit"
        : settled ? $"{points} <size=30>pts</size>"
        : $"{points} <size=40>pts</size>";

    private bool _levelHasDrawCards;
    private bool _drawPileEnabled;

    // Until the game grants the draw pile, its slot, count and cards stay out of sight.
    private void ShowDrawPile(bool shown)
    {
        // A level dealt without draw cards has no hand at all, nor an offer of more.
        shown &= _levelHasDrawCards;
        DrawPile.SetActive(shown);
        DrawPileSlot.SetActive(shown);
        // A card drawn from the pile shows wherever it went.
        foreach (var tile in _tiles.Values)
            if (tile.Card is { HomeLocation: CardLocation.DrawPile } card)
                tile.Node.SetActive(shown || card.CurrentLocation != CardLocation.DrawPile);
    }

    private static int PreviewPoints(GameSim sim) => sim.ScoreEnabled ? sim.CalculatePointsForWordInTileRack() : 0;

    /// <summary>What a rack of one suit, or of all four, adds to the word.</summary>
    public static string SuitBonusText(CardSuit suits) =>
        suits switch
        {
            CardSuit.Heart => $"All hearts! {GameSim.kHeartSuitMultiplierBonus}x Bonus!",
            CardSuit.Club => $"All clubs! {GameSim.kClubSuitMultiplierBonus}x Bonus!",
            CardSuit.Diamond => $"All diamonds! {GameSim.kDimaondSuitMultiplierBonus}x Bonus!",
            CardSuit.Spade => $"All spades! {GameSim.kSpadeSuitMultiplierBonus}x Bonus!",
            CardSuit.All => $"One of each suit! {GameSim.kAllSuitAdditiveBonus} point bonus!",
            _ => "",
        };

    public static void PlaySound(LxSoundId sound) => LxAudioLocator.Sfx.PlaySfx(sound);

    // A level left mid-deal or mid-word stops where it is: nothing it still waited for happens over another screen.
    protected override void OnDisable()
    {
        _tweenCancelTokenSource.Cancel();
        _tweenCancelTokenSource.Dispose();
        _tweenCancelTokenSource = new CancellationTokenSource();
    }

    protected override void OnDestroy()
    {
        if (_playerProgress is { } persist)
            persist.Inventory.Coins.OnVisualChange -= RefreshCoins;
        _gameSim?.Dispose();
    }
}
