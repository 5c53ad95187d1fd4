/*
 * Holds one card's place, cover links, state and contents, and lets it react to being uncovered,
 * used or left lying when a word is submitted. Deal takes the card out of the deck once; after
 * that SetState moves it, keeps CurrentLocation in step with State and has the cards below recheck
 * their cover. A reveal can thus spread downwards, and it is also when an undecided letter gets
 * chosen through GameSim. What the shuffle power exchanges sits in Data, while position, state and
 * cover links belong to the card itself. Subscribers hear of changes through the SimEvent fields.
 */
namespace LexmoorPrototype;

/// <summary>One letter card of a level: where it lies, what covers it and what it reacts to.</summary>
public sealed class GameSimCard
{
    private static readonly HashSet<string> WildCardExclusion = ["*"];

    private readonly SimEvent<(GameSimCardState Old, GameSimCardState New)> _stateChanged = new();
    private readonly SimEvent<GameSimCard> _keyUsed = new();
    private readonly SimEvent<CardSuit> _suitChanged = new();
    private readonly SimEvent<GameSimCard> _randoLetterActivated = new();
    private readonly SimEvent<GameSimCard> _enchantedTokensUpdated = new();
    private readonly SimEvent<GameSimCard> _letterOrScoreChanged = new();
    private readonly SimEvent<GameSimCard> _tileConfigChanged = new();
    private readonly List<GameSimCard> _cardsBelow = [];
    private readonly List<GameSimCard> _cardsAbove = [];
    private CardSuit _suit;

    public GameSimCard(
        LayoutTile config,
        LxLetterTileInfo? tileConfig,
        int originalIndex,
        GameSim gameSim,
        CardLocation? homeLocationOverride,
        int pileIndex
    )
    {
        Data = new GameSimCardData
        {
            Config = config,
            LetterTileConfig = tileConfig,
            TileType = config.TileType,
            LockedCard = config.TileType == LxTileType.keylock,
        };
        // IntArg means different things by type: clones an enchanted card can still give, or the
        // starting timer of a bomb.
        if (config.TileType == LxTileType.enchanted)
            Data.EnchantedTokens = config.IntArg;
        if (config.TileType == LxTileType.bomb)
            Data.BombTimer = config.IntArg;
        PosX = config.X;
        PosY = config.Y;
        GameSim = gameSim;
        OriginalTableauIndex = originalIndex;
        PileIndex = pileIndex;
        // A clone passes its source's home as the override; otherwise only hand tiles start from
        // the draw pile.
        HomeLocation =
            homeLocationOverride ?? (config.TileType == LxTileType.hand ? CardLocation.DrawPile : CardLocation.Tableau);
        // Deal acts only on a card that is still in the deck, so the home is stored here but not
        // yet taken up.
        CurrentLocation = CardLocation.Deck;
        ApplyRandomCardSuit();
    }

    public GameSimCardData Data { get; private set; }
    public GameSim GameSim { get; }
    public int OriginalTableauIndex { get; }
    /// <summary>
    /// Assigning this directly moves nothing and raises nothing; SetState is what keeps location,
    /// pile index and subscribers in step.
    /// </summary>
    public GameSimCardState State { get; set; }
    public CardLocation HomeLocation { get; set; }
    public CardLocation CurrentLocation { get; set; }
    public int PileIndex { get; set; } = -1;
    public int ClearedBatchNum { get; set; }
    public float PosX { get; set; }
    public float PosY { get; set; }
    public bool PlayerPurchased { get; set; }

    public IReadOnlyList<GameSimCard> CardsBelow => _cardsBelow;
    public IReadOnlyList<GameSimCard> CardsAbove => _cardsAbove;

    public LayoutTile Config => Data.Config;

    // Every card is made from a place with a letter: one without fails as the card is made.
    public string ConfigLetter => Data.Config.Tile!;
    public int Layer => Data.Config.Level;
    public float CardAngle => Data.Config.Angle;
    /// <summary>
    /// Starts as Config.TileType but can drop to none in OnCardIsRevealed, so the two may differ
    /// later.
    /// </summary>
    public LxTileType TileType => Data.TileType;
    public bool LockedCard => Data.LockedCard;
    public int BombTimer => Data.BombTimer;
    public int EnchantedTokens => Data.EnchantedTokens;
    public string Letter => Data.LetterTileConfig?.Letters ?? "";
    /// <summary>
    /// True until a letter has been chosen; OnCardIsRevealed fills it in.
    /// </summary>
    public bool IsRandomLetter => Data.LetterTileConfig is null;
    public bool IsWildCard => Data.LetterTileConfig?.Letters == "*";
    public bool IsGoldCard => TileType == LxTileType.goldCard;
    public int PointValue => LetterScore();
    public bool CountsTowardCardsGoal => TileType is not (LxTileType.hand or LxTileType.enchantedClone);
    public bool InTileRack => CurrentLocation == CardLocation.TileRack;
    public bool InTableau => CurrentLocation == CardLocation.Tableau;
    public bool InWildPile => State == GameSimCardState.WildPile;
    public bool Revealed => State == GameSimCardState.Revealed;
    public bool DrawnHandCard => State == GameSimCardState.HandDrawn;
    public bool IsUsed => State is GameSimCardState.Goal or GameSimCardState.Removed;
    public bool IsHandCard => HomeLocation == CardLocation.DrawPile;

    /// <summary>
    /// Each use costs one token and puts a clone in play, so a full rack blocks it even while
    /// tokens remain.
    /// </summary>
    public bool HasSpecialActivationOnUse =>
        TileType == LxTileType.enchanted && EnchantedTokens > 0 && !GameSim.TileRackFull;

    public bool CanCashOutDrawPileCard =>
        HomeLocation == CardLocation.DrawPile
        && State is not (GameSimCardState.HandDrawn or GameSimCardState.Goal or GameSimCardState.Removed);

    /// <summary>
    /// Only cards that belong to the board and are neither in the rack, in the wild pile nor used
    /// up may swap contents.
    /// </summary>
    public bool CanUseShufflePowerOn =>
        CurrentLocation != CardLocation.TileRack
        && HomeLocation != CardLocation.DrawPile
        && State
            is not (
                GameSimCardState.HandDrawn
                or GameSimCardState.WildPile
                or GameSimCardState.Goal
                or GameSimCardState.Removed
            );

    public CardSuit CardSuit
    {
        get => _suit;
        // Raises on every assignment, even when the suit is the same as before.
        set
        {
            _suit = value;
            _suitChanged.Raise(value);
        }
    }

    /// <summary>
    /// The returned action takes the handler off again, so a caller that wants to unsubscribe must
    /// keep it. The other Register methods work the same way.
    /// </summary>
    public Action RegisterOnStateChanged(Action<(GameSimCardState Old, GameSimCardState New)> handler) =>
        _stateChanged.Register(handler);

    public Action RegisterOnKeyUsed(Action<GameSimCard> handler) => _keyUsed.Register(handler);

    public Action RegisterOnSuitChanged(Action<CardSuit> handler) => _suitChanged.Register(handler);

    public Action RegisterOnRandoLetterActivated(Action<GameSimCard> handler) =>
        _randoLetterActivated.Register(handler);

    public Action RegisterOnEnchantedTokensUpdated(Action<GameSimCard> handler) =>
        _enchantedTokensUpdated.Register(handler);

    public Action RegisterLetterOrScoreChanged(Action<GameSimCard> handler) => _letterOrScoreChanged.Register(handler);

    public Action RegisterOnTileConfigChanged(Action<GameSimCard> handler) => _tileConfigChanged.Register(handler);

    /// <summary>
    /// Records one direction only. The other card needs the matching AddTileBelow, because
    /// CheckForIsRevealed reads the cards above and RecalcCoveredCardStates the cards below.
    /// </summary>
    public void AddTileAbove(GameSimCard other)
    {
        if (!_cardsAbove.Contains(other))
            _cardsAbove.Add(other);
    }

    public void AddTileBelow(GameSimCard other)
    {
        if (!_cardsBelow.Contains(other))
            _cardsBelow.Add(other);
    }

    /// <summary>
    /// Only covers lying in the tableau count: with one cover in the rack and another still on the
    /// board, the card stays covered.
    /// </summary>
    public bool CheckForIsRevealed() => !_cardsAbove.Exists(card => card.CurrentLocation == CardLocation.Tableau);

    public void RecalcCoveredCardStates()
    {
        // A card below that was used in a word or taken away stays gone: bringing it back into the tableau would
        // cover the cards beneath it for good.
        foreach (var below in _cardsBelow.Where(below => !below.IsUsed))
            below.SetState(below.CheckForIsRevealed() ? GameSimCardState.Revealed : GameSimCardState.Unrevealed, -1);
    }

    public void Deal()
    {
        // A card is dealt once. One that the reveal of its cover has already moved to the tableau
        // is passed over here too.
        if (CurrentLocation != CardLocation.Deck)
            return;
        // A cover still in the deck does not count as covering, so covers must be dealt before the
        // cards beneath them. Otherwise the lower card is revealed at once and its letter is
        // chosen too early.
        var target = HomeLocation switch
        {
            CardLocation.Tableau => TableauState(),
            CardLocation.WildPile => GameSimCardState.WildPile,
            CardLocation.DrawPile => GameSimCardState.HandUndrawn,
            _ => UnsupportedHome(),
        };
        CurrentLocation = HomeLocation;
        SetState(target, PileIndex);

        GameSimCardState UnsupportedHome()
        {
            Log.Error($"Unsupported home card location on draw... {HomeLocation}\nTreat card as talbeu card");
            return TableauState();
        }
    }

    private GameSimCardState TableauState() =>
        CheckForIsRevealed() ? GameSimCardState.Revealed : GameSimCardState.Unrevealed;

    public void SetState(GameSimCardState state, int cardsNewPileIndex)
    {
        // Nothing happens when the state stays the same: no event, and the new pile index is not
        // stored.
        if (state == State)
            return;
        var old = State;
        // Read before the switch overwrites the location; the Goal case needs to know where the
        // card came from.
        var wasInTableau = CurrentLocation == CardLocation.Tableau;
        State = state;
        switch (state)
        {
            case GameSimCardState.Unrevealed:
                CurrentLocation = CardLocation.Tableau;
                break;
            case GameSimCardState.Revealed:
                // The location must change before RecalcCoveredCardStates, since the cards below
                // read it to decide whether they are covered. A card coming back from the rack
                // covers them again this way.
                CurrentLocation = CardLocation.Tableau;
                OnCardIsRevealed();
                RecalcCoveredCardStates();
                ReturnTokenToParent();
                break;
            case GameSimCardState.HandUndrawn:
                CurrentLocation = CardLocation.DrawPile;
                break;
            case GameSimCardState.HandDrawn:
                CurrentLocation = CardLocation.WastePile;
                OnCardIsRevealed();
                break;
            case GameSimCardState.WildPile:
                CurrentLocation = CardLocation.WildPile;
                break;
            case GameSimCardState.TileRack:
                CurrentLocation = CardLocation.TileRack;
                RecalcCoveredCardStates();
                break;
            case GameSimCardState.Goal:
                CurrentLocation = CardLocation.Removed;
                // A card that went through the rack uncovered the cards below when it left the
                // tableau. Rechecking them now would set a lower card that is still in the rack to
                // Revealed and pull it back onto the board.
                if (wasInTableau)
                    RecalcCoveredCardStates();
                break;
            case GameSimCardState.Removed:
                CurrentLocation = CardLocation.Removed;
                RecalcCoveredCardStates();
                break;
        }
        PileIndex = cardsNewPileIndex;
        // Raised last, so subscribers see the new location, letter and pile index. Cards below
        // that changed have raised their own events before this one.
        _stateChanged.Raise((old, state));
    }

    /// <summary>
    /// Runs when a clone is revealed on the tableau again, for example on coming back from the
    /// rack: the parent gets the token back and no longer lists the clone as its child.
    /// </summary>
    private void ReturnTokenToParent()
    {
        if (Data.EnchantedParent is not { } parent)
            return;
        parent.Data.EnchantedTokens++;
        parent._enchantedTokensUpdated.Raise(parent);
        parent.Data.EnchantedChildren?.Remove(this);
    }

    /// <summary>
    /// Settles the letter at the moment the card is shown. A letter already chosen stays, so
    /// covering and revealing a card again does not change it; the exception is a gold card showing
    /// "*", which gets a plain letter. Cards the player bought into the draw pile use the draw-card
    /// weights.
    /// </summary>
    public void OnCardIsRevealed()
    {
        var drawCardWeight = HomeLocation == CardLocation.DrawPile && PlayerPurchased;
        if (TileType == LxTileType.goldCard && Letter == "*")
            Data.LetterTileConfig = GameSim.RandomLetterEvenWeighting(WildCardExclusion, drawCardWeight);
        if (!IsRandomLetter)
            return;
        Data.LetterTileConfig = GameSim.GetLetterForLowVowelsOrConsonants(null, drawCardWeight);
        // A wild card has no use for either special type, so it becomes a plain tile. Only
        // Data.TileType changes; Config keeps the type from the layout.
        if (IsWildCard && TileType is LxTileType.randoLetter or LxTileType.enchanted)
            Data.TileType = LxTileType.none;
    }

    public void OnWordSubmitted()
    {
        // Covered cards, cards in the rack and wild cards do not react to a word.
        if (!Revealed || !InTableau || IsWildCard)
            return;
        switch (Config.TileType)
        {
            case LxTileType.bomb:
                Data.BombTimer--;
                // Zero is still survived: a timer of 2 goes to 1, 0 and then -1, so the bomb goes
                // off on the third word.
                if (Data.BombTimer < 0)
                    GameSim.ExplodeBomb();
                break;
            case LxTileType.randoLetter:
                // Shutting out the current letter as well as "*" makes the change visible.
                Data.LetterTileConfig = GameSim.RandomLetterEvenWeighting(new HashSet<string> { "*", Letter }, false);
                _randoLetterActivated.Raise(this);
                break;
            case LxTileType.inflation:
                Data.PointValueAdjustment++;
                _letterOrScoreChanged.Raise(this);
                break;
            // Stops at zero: a score of 3 falls to 2, 1 and 0, and then stays.
            case LxTileType.deflation when LetterScore() >= 1:
                Data.PointValueAdjustment--;
                _letterOrScoreChanged.Raise(this);
                break;
        }
    }

    public void OnSpecialCardUsed()
    {
        if (!HasSpecialActivationOnUse)
            Log.Error("Trying to activate Special Card Activation, but has no special activation.");
        if (TileType != LxTileType.enchanted || GameSim.TileRackFull)
            return;
        // The clone has its own tile type, so it cannot be activated itself and does not count
        // toward the cards goal.
        var entry = new LayoutTile(PosX, PosY, Layer, ConfigLetter, LxTileType.enchantedClone, null, CardAngle);
        var copy = new GameSimCard(entry, Data.LetterTileConfig, -1, GameSim, HomeLocation, -1);
        GameSim.CreateNewCard(copy, true, false);
        copy.CurrentLocation = CurrentLocation;
        GameSim.PlayCardFromTableau(copy);
        Data.EnchantedTokens--;
        // Linked only after the clone has been created and played. Were the parent set earlier, a
        // reveal along the way would already hand the token back.
        copy.Data.EnchantedParent = this;
        (Data.EnchantedChildren ??= []).Add(copy);
    }

    public void RemoveCard()
    {
        GameSim.RemoveCard(this);
        // Clones still linked go with their parent. The loop runs over a copy, so the list may
        // change during the removals.
        if (Data.EnchantedChildren is { } children)
            foreach (var child in children.ToList())
                GameSim.RemoveCard(child);
    }

    public void SetKeyUsed(GameSimCard keyCard)
    {
        if (!LockedCard)
        {
            Log.Error("Trying to set KeyUsed on a tile that wasn't a keylock. Aborting");
            return;
        }
        // Unlocked before the event, which this card raises with the key card as its argument.
        Data.LockedCard = false;
        _keyUsed.Raise(keyCard);
    }

    public void SetTileUsed(int cleardBatchNum)
    {
        // Stored before the state changes, so that subscribers to the state event can read the
        // batch.
        ClearedBatchNum = cleardBatchNum;
        SetState(GameSimCardState.Goal, -1);
    }

    /// <summary>Exchanges contents with another card; place, state and cover links stay.</summary>
    public void SwitchData(GameSimCard other)
    {
        (Data, other.Data) = (other.Data, Data);
        // Both cards already hold their new contents when the first event goes out.
        _tileConfigChanged.Raise(this);
        other._tileConfigChanged.Raise(other);
    }

    public void ApplyRandomCardSuit()
    {
        if (!GameSim.SuitsEnabled)
        {
            CardSuit = CardSuit.None;
            return;
        }
        // Four equal quarters: 0.6, for instance, is above 0.5 and not above 0.75, so it gives
        // Club.
        var r = Dice.Create().NextDouble();
        CardSuit =
            r <= 0.25 ? CardSuit.Heart
            : r <= 0.5 ? CardSuit.Diamond
            : r <= 0.75 ? CardSuit.Club
            : CardSuit.Spade;
    }

    /// <summary>A debug hook that leaves the letter as it is.</summary>
    public void CheatSetLetter(LxLetterTileInfo tileInfo) { }

    /// <summary>
    /// A letter worth 3 with an adjustment of -1 scores 2, and a card without a letter starts from
    /// 0. Levels without letter scores give a flat 10 and ignore the adjustment.
    /// </summary>
    public int LetterScore() =>
        GameSim.LevelHasLetterScores ? (int)(Data.LetterTileConfig?.Score ?? 0) + Data.PointValueAdjustment : 10;

    public override string ToString() => $"{Letter}({State})";
}
