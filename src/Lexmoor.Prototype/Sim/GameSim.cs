/*
 * Runs a level from setup to its end. InitializeSim builds the cards, and Deal then sets
 * CardsDealt, without which CheckForGoalsMet cannot declare a win. Play methods move a card to
 * _tileRack, RemoveFromTileRack sends it back to its HomeLocation, and TrySubmitCurrentMadeWord
 * uses up the rack. These moves recompute the formed word before they check the goals.
 * SetGameState ends the game once. In the draw pile, hand and wild pile the last list element is
 * the top card.
 */
namespace LexmoorPrototype;

/// <summary>The rules of one prototype level: its cards and piles, the word on the rack, goals, score, powers and the end.</summary>
public sealed partial class GameSim : IDisposable
{
    public const int PointsForUnusedDrawCard = 5;
    public const int CompletionGoldNormal = 50;
    public const int CompletionGoldHard = 100;
    public const int CompletionGoldVeryHard = 200;
    public const int CompletionGoldBonusGoal = 50;
    public const int kAllSuitAdditiveBonus = 50;
    public const int kClubSuitMultiplierBonus = 2;
    public const int kDimaondSuitMultiplierBonus = 3;
    public const int kHeartSuitMultiplierBonus = 4;
    public const int kSpadeSuitMultiplierBonus = 5;
    /// <summary>
    /// The play methods test this limit before they take a card from its pile, so a refused play
    /// leaves the piles unchanged.
    /// </summary>
    public const int kTileRackCardLimit = 9;
    public const int kGetMoreCardsAmount = 5;

    private readonly ITutorialStepChecker? _tutorialManager;
    private readonly ILostWordFinder? _lostWordsManager;
    private readonly IGameSimSave _save;
    private readonly IReadOnlyDictionary<string, LxLetterTileInfo> _tileLookup;
    private readonly IWordValidator _wordValidator;
    private readonly LevelLayoutConfig _levelLayoutConfig;
    private readonly GameSimLetterUtil _letterUtil;
    private readonly Action? _onGameSimDone;
    private readonly bool _wonBefore;
    private readonly bool _bonusGoalReachedBefore;
    private readonly List<GameSimCard> _tileRack = [];
    private readonly List<GameSimCard> _drawPile = [];
    private readonly List<GameSimCard> _hand = [];
    private readonly List<GameSimCard> _wildPile = [];
    /// <summary>
    /// WordsMade keeps repeated words; this set holds each word once and tells AddMadeWord whether
    /// a submission is new.
    /// </summary>
    private readonly HashSet<string> _wordsMadeLookup = [];
    private bool _wildCardsRefunded;
    private bool _disposed;

    public GameSim(
        LevelInfo config,
        int levelNumber,
        ITutorialStepChecker? tutorialManager,
        ILostWordFinder? lostWordsManager,
        IGameSimSave save,
        IReadOnlyList<LxLetterTileInfo> dropTable,
        IReadOnlyDictionary<string, LxLetterTileInfo> tileLookup,
        IWordValidator wordValidator,
        GameSettingsInfo gameSettings,
        LevelLayoutConfig levelLayoutConfig,
        Action? onGameSimDone
    )
    {
        Config = config;
        CurrentLevelNumber = levelNumber;
        _tutorialManager = tutorialManager;
        _lostWordsManager = lostWordsManager;
        _save = save;
        _tileLookup = tileLookup;
        _wordValidator = wordValidator;
        _levelLayoutConfig = levelLayoutConfig;
        _onGameSimDone = onGameSimDone;
        // Read once at the start, so winning this game does not cancel its own reward. In mastery
        // an earlier win is ignored and completion gold is paid again; the bonus goal has no such
        // exception.
        _wonBefore = !save.IsMastery && save.IsLevelComplete(levelNumber);
        _bonusGoalReachedBefore = save.IsBonusGoalComplete(levelNumber);
        // Seeding with the level number repeats the generator's sequence on each visit to the
        // level. It reaches only the letter utility: the tableau shuffle and the shuffle power
        // take their own generator from Dice.Create.
        var random = config.UseSeededRandom ? new Random(levelNumber) : Dice.Create();
        _letterUtil = new GameSimLetterUtil(random, gameSettings, dropTable);
        // Empty goals keep the property non-null until SetupInitialBoard can build the real ones
        // from the card counts.
        Goals = new GameSimGoals([], 0, 0, 0);
    }

    public LevelInfo Config { get; }
    public int CurrentLevelNumber { get; }
    public int CurrentLevelScore { get; private set; }
    public GameSimState State { get; private set; }
    public bool CardsDealt { get; private set; }
    /// <summary>
    /// Cards in the piles are listed here too: drawing or racking a card moves it between piles but
    /// leaves it in this list.
    /// </summary>
    public List<GameSimCard> Cards { get; private set; } = [];
    public IReadOnlyList<GameSimCard> TileRack => _tileRack;
    public IReadOnlyList<GameSimCard> DrawPile => _drawPile;
    public IReadOnlyList<GameSimCard> Hand => _hand;
    public IReadOnlyList<GameSimCard> WildCardPile => _wildPile;

    public string CurrentlyFormedWord { get; private set; } = "";
    public bool CurrentTileRackWordIsValid { get; private set; }
    public bool CurrentlyFormedWordContainsWildCards { get; private set; }
    public CardSuit CurrentlyFormedWordSuits { get; private set; }
    public int CurrentlyFormedWordPoints { get; private set; }
    public int CurrentlyFormedWordBonus { get; private set; }
    public int CurrentlyFormedWordBonusMult { get; private set; }

    public List<WordSubmission> WordsMade { get; } = [];
    public IReadOnlySet<string> WordsMadeLookup => _wordsMadeLookup;
    public List<LostWordRecord> RecoveredWords { get; } = [];

    public int NumDrawnCards { get; private set; }
    public int NumKeysUsed { get; private set; }
    public int NumEnchantedClonesUsed { get; private set; }
    public int GetMoreCardsTimesUsed { get; private set; }
    public int NumCardsStartingInTableau { get; private set; }
    public int NumTableauCardsCleared { get; private set; }
    public int NumGoldCards { get; private set; }

    public GameSimGoals Goals { get; private set; }
    public float TimeElapsed { get; private set; }
    public int TimeElapsedInt { get; private set; }
    public string? ForcedWord { get; private set; }
    public string? NextValidWord { get; private set; }
    public string LastDrawnCardDebugString { get; private set; } = "";

    public bool GameOver => State is GameSimState.GameOverWin or GameSimState.GameOverFailure;
    public bool PlayerWon => State == GameSimState.GameOverWin;
    public bool TileRackFull => _tileRack.Count >= kTileRackCardLimit;
    public int NumCardsInTileRack => _tileRack.Count;
    public bool HasDrawCards => _drawPile.Count > 0;
    public int DrawCardsLeft => _drawPile.Count;
    public bool HasHandCards => _hand.Count > 0;
    public int CurrentNumWildCardsInPile => _wildPile.Count;
    public int NumSubmittedWords => WordsMade.Count;
    public int NumLostWordsFound => RecoveredWords.Count;
    public IReadOnlyList<uint> PointsForEachStar => Config.PointsForEachStar;

    public SimEvent<(WordSubmission Word, bool IsNew)> OnWordMadeEvent { get; } = new();
    public SimEvent<(GameSimCard Card, bool StartAtDealtLocation, bool FaceDown)> OnCardCreatedEvent { get; } = new();
    public SimEvent<GameSimCard> OnKeyUsedEvent { get; } = new();
    public SimEvent<GameSim> OnStarEarnedEvent { get; } = new();
    public SimEvent<GameSim> OnPointsEarnedEvent { get; } = new();
    public SimEvent<GameSimState> OnGameStateChangedEvent { get; } = new();
    public SimEvent<GameSim> OnBombExplodingEvent { get; } = new();
    public SimEvent<GameSim> OnWildPileUsedEvent { get; } = new();
    public SimEvent<string> OnNewHintWordFound { get; } = new();

    /// <summary>
    /// The order matters: SetupInitialBoard replaces Cards, so hand cards set up earlier would
    /// vanish from it while staying in the draw pile.
    /// </summary>
    public List<GameSimCard> InitializeSim()
    {
        SetupInitialBoard();
        SetupHand();
        return Cards;
    }

    public void SetupInitialBoard()
    {
        Cards = [];
        SetupTableau();
        // Must follow SetupTableau, which counts the starting cards and the gold cards that the
        // goals are built from.
        Goals = new GameSimGoals(Config.Goals, NumCardsStartingInTableau, NumGoldCards, Config.GoalsArg1);
        CheckForGoalsMet();
    }

    /// <summary>
    /// Cards are drawn from the end of the pile, so the last entry of Config.Hand is drawn first:
    /// A, B, C comes out as C, B, A.
    /// </summary>
    public void SetupHand()
    {
        for (var i = 0; i < Config.Hand.Count; i++)
        {
            var letter = Config.Hand[i];
            var entry = new LayoutTile(letter, i, LxTileType.hand);
            var card = new GameSimCard(entry, TileFor(letter), -1, this, null, i);
            _drawPile.Add(card);
            Cards.Add(card);
        }
    }

    // A place without a letter fails as an unknown letter would.
    private LxLetterTileInfo? TileFor(string? letter) =>
        letter == "?" ? null : _tileLookup[letter ?? throw new KeyNotFoundException("A card place has no letter.")];

    public void Deal()
    {
        if (CardsDealt)
            return;
        // Deals the tableau from the lowest layer up, then the draw pile, then the rest. The list
        // index settles ties.
        var order = Cards
            .Select((card, index) => (card, index))
            .OrderBy(pair => HomeOrder(pair.card.HomeLocation))
            .ThenBy(pair => pair.card.Layer)
            .ThenBy(pair => pair.index)
            .Select(pair => pair.card)
            .ToList();
        foreach (var card in order)
            card.Deal();
        // Set only after the last card is dealt, so a goal check made while dealing returns early
        // and cannot end the game.
        CardsDealt = true;
    }

    private static int HomeOrder(CardLocation home) =>
        home switch
        {
            CardLocation.Tableau => 0,
            CardLocation.DrawPile => 1,
            _ => 2,
        };

    public void DrawCard()
    {
        if (_drawPile.Count == 0)
            return;
        NumDrawnCards++;
        var card = _drawPile[^1];
        _drawPile.RemoveAt(_drawPile.Count - 1);
        // Taken before the card is added, so it equals the card's position in the hand.
        var index = _hand.Count;
        _hand.Add(card);
        // Read before SetState, so that the debug text can show the letter on both sides of the
        // change.
        var before = card.IsRandomLetter ? "?" : card.Letter;
        card.SetState(GameSimCardState.HandDrawn, index);
        LastDrawnCardDebugString =
            $"Last DrawCard: {before} => {card.Letter}. Used DrawCardTable={card.IsHandCard && card.PlayerPurchased}";
        CheckForGoalsMet();
        UpdateHintWord(false);
    }

    public void PlayCardFromTableau(GameSimCard gameSimCard)
    {
        if (GameOver || TileRackFull || !gameSimCard.Revealed)
            return;
        PutOnRack(gameSimCard);
    }

    public void PlayCardFromHand()
    {
        // Besides the usual limits, the top hand card must report DrawnHandCard; otherwise nothing
        // is played.
        if (GameOver || TileRackFull || _hand.Count == 0 || !_hand[^1].DrawnHandCard)
            return;
        var card = _hand[^1];
        _hand.RemoveAt(_hand.Count - 1);
        PutOnRack(card);
    }

    public void PlayCardFromWildPile()
    {
        if (GameOver || TileRackFull || _wildPile.Count == 0)
            return;
        var card = _wildPile[^1];
        _wildPile.RemoveAt(_wildPile.Count - 1);
        PutOnRack(card);
    }

    private void PutOnRack(GameSimCard card)
    {
        var index = _tileRack.Count;
        _tileRack.Add(card);
        // The word is recomputed before the card changes state, so whatever SetState triggers
        // already finds the card in the rack and in the word.
        UpdateCurrentlyFormedWord();
        card.SetState(GameSimCardState.TileRack, index);
        _tutorialManager?.CheckNextTutorialStep();
        CheckForGoalsMet();
        // Comes after the goal check: if that ended the game, this call only cancels the running
        // search.
        UpdateHintWord(false);
    }

    public int GetCardsIndexInTileRack(GameSimCard gameSimCard) => _tileRack.IndexOf(gameSimCard);

    public void ClearTileRack() => RemoveFromTileRack(_tileRack.Count);

    public void RemoveFromTileRack(int numCards)
    {
        if (GameOver)
            return;
        // Takes cards from the end of the rack and stops when it is empty, so a count that is too
        // large does no harm. Going backwards also restores the hand: from X, Y the plays put Y, X
        // on the rack, X returns first, then Y, and the hand is X, Y again.
        for (var i = 0; i < numCards && _tileRack.Count > 0; i++)
        {
            var card = _tileRack[^1];
            _tileRack.RemoveAt(_tileRack.Count - 1);
            switch (card.HomeLocation)
            {
                case CardLocation.Tableau:
                    // A tableau card has no pile list to rejoin, so only its state changes and its
                    // index is -1.
                    card.SetState(GameSimCardState.Revealed, -1);
                    break;
                case CardLocation.WildPile:
                    _wildPile.Add(card);
                    card.SetState(GameSimCardState.WildPile, _wildPile.Count - 1);
                    break;
                case CardLocation.DrawPile:
                    _hand.Add(card);
                    card.SetState(GameSimCardState.HandDrawn, _hand.Count - 1);
                    break;
                default:
                    throw new InvalidOperationException(
                        $"Returning a card from tile rack to {card.HomeLocation} is not implemented"
                    );
            }
        }
        UpdateCurrentlyFormedWord();
        CheckForGoalsMet();
        UpdateHintWord(false);
    }

    public void UpdateCurrentlyFormedWord()
    {
        // If the validator does not accept the letters, they are kept as they stand, so
        // CurrentlyFormedWord always shows what is on the rack or the word accepted for it.
        var raw = string.Concat(_tileRack.Select(card => card.Letter));
        var accepted = _wordValidator.ValidWord(raw);
        CurrentlyFormedWord = accepted ?? raw;
        // While a forced word is set, no other word counts as valid. It is put into capitals for
        // the comparison, so its own case does not matter, but the accepted word must be in
        // capitals to match.
        CurrentTileRackWordIsValid =
            accepted is not null && (string.IsNullOrEmpty(ForcedWord) || accepted == ForcedWord.ToUpperInvariant());
        CurrentlyFormedWordContainsWildCards = _tileRack.Exists(card => card.IsWildCard);
        CurrentlyFormedWordSuits = _tileRack.Aggregate(CardSuit.None, (suits, card) => suits | card.CardSuit);
        // Letter points are zero for an unaccepted word, whereas the multiplier and bonus set next
        // are computed from the rack cards whether or not they form a word.
        CurrentlyFormedWordPoints = accepted is null ? 0 : _tileRack.Sum(card => card.LetterScore());
        (CurrentlyFormedWordBonusMult, CurrentlyFormedWordBonus) = BonusPointsForWord(_tileRack);
    }

    /// <summary>
    /// Refuses only an empty rack. Validity is held in CurrentTileRackWordIsValid and is not
    /// consulted here, so a caller that wants only valid words has to test it first.
    /// </summary>
    public bool TrySubmitCurrentMadeWord()
    {
        if (_tileRack.Count == 0)
            return false;
        var points = 0;
        if (ScoreEnabled)
        {
            // Scored while the cards are still on the rack, before they are marked as used and
            // cleared.
            points = CalculatePointsForWordInTileRack();
            AddPoints(points, true);
        }
        for (var i = 0; i < _tileRack.Count; i++)
        {
            var card = _tileRack[i];
            if (card.CountsTowardCardsGoal)
            {
                NumTableauCardsCleared++;
                Goals.AddToGoal(1, GoalItemType.Cards);
            }
            if (card.TileType == LxTileType.key)
            {
                NumKeysUsed++;
                OnKeyUsed(card);
            }
            if (card.TileType == LxTileType.enchantedClone)
                NumEnchantedClonesUsed++;
            // Passes the number of cards that follow this one: a rack of four gives 3, 2, 1, 0.
            card.SetTileUsed(_tileRack.Count - 1 - i);
        }
        var word = CurrentlyFormedWord;
        AddMadeWord(word, points);
        // Only lengths two to six have a goal of their own; a longer word still counts towards the
        // words goal in AddMadeWord.
        if (word.Length is >= 2 and <= 6)
            Goals.AddToGoal(1, GameSimGoal.GoalTypeForWordLength(word.Length));
        // Gold cards count only once the primary goal is met, and only if this one word holds as
        // many as the tableau started with: with two in the level, a word holding one adds
        // nothing. It has to run before the rack is cleared.
        if (Goals.PrimaryGoalMet())
        {
            var gold = _tileRack.Count(card => card.IsGoldCard);
            if (gold == NumGoldCards)
                Goals.AddToGoal(gold, GoalItemType.GoldCards);
        }
        _tileRack.Clear();
        UpdateCurrentlyFormedWord();
        // Iterates over a copy, because a card's reaction may add to or remove from Cards, and
        // changing a list during foreach throws.
        foreach (var card in Cards.ToList())
            card.OnWordSubmitted();
        // Follows the clearing of the rack: a win runs OnGameEnd, which would otherwise refund the
        // bought wild cards just spent in this word.
        CheckForGoalsMet();
        _tutorialManager?.CheckNextTutorialStep();
        return true;
    }

    private void AddMadeWord(string wordMade, int pointsEarned)
    {
        var submission = new WordSubmission(wordMade, pointsEarned);
        var isNew = _wordsMadeLookup.Add(wordMade);
        WordsMade.Add(submission);
        Goals.AddToGoal(1, GoalItemType.Words);
        // Lost words are looked up only on the first submission of a word, and the record is
        // stored before the event so that listeners find it in RecoveredWords.
        if (isNew && _lostWordsManager?.GetLostWord(wordMade, true) is { } lost)
            RecoveredWords.Add(lost);
        OnWordMadeEvent.Raise((submission, isNew));
    }

    public void CheckForGoalsMet()
    {
        if (GameOver || !CardsDealt)
            return;
        // Taken before the tutorial step runs, so progress made by that step counts only at the
        // next check.
        var met = Goals.PrimaryGoalMet();
        _tutorialManager?.CheckNextTutorialStep();
        if (met)
            SetGameState(GameSimState.GameOverWin, "win.primary_goal_met");
    }

    /// <summary>Puts cards holding the word's letters on the rack, as the tutorial scripts it.</summary>
    public void ForcePutInTileRack(string tileRackWord)
    {
        // Counts how often each letter is still needed, so "noon" asks for two n and two o. The
        // case of the word and of the cards is ignored.
        var counts = new Dictionary<string, int>();
        foreach (var letter in tileRackWord.ToLowerInvariant())
            counts[letter.ToString()] = counts.GetValueOrDefault(letter.ToString()) + 1;
        for (var i = Cards.Count - 1; i >= 1; i--)
        {
            var card = Cards[i];
            if (card.IsWildCard || card.IsRandomLetter)
                continue;
            var key = card.Letter.ToLowerInvariant();
            if (counts.GetValueOrDefault(key) <= 0)
                continue;
            // Cards join in the order they are found from the end of Cards, so the rack need not
            // spell the word in sequence.
            _tileRack.Add(card);
            card.SetState(GameSimCardState.TileRack, _tileRack.Count - 1);
            counts[key]--;
        }
        UpdateCurrentlyFormedWord();
    }

    /// <summary>
    /// Null or an empty string lifts the restriction. The rack's validity is not recomputed here;
    /// it changes at the next UpdateCurrentlyFormedWord.
    /// </summary>
    public void SetForcedWord(string? forcedWord) => ForcedWord = forcedWord;

    public void TickTimeElapsed(float delta)
    {
        // Taken before the delta is added: the tick that goes from 0.9 to 1.1 still sees 0, and
        // the next one sees 1.
        var seconds = (int)MathF.Floor(TimeElapsed);
        TimeElapsed += delta;
        if (seconds != TimeElapsedInt)
        {
            // AddToGoal adds to the goal, so it is reset first to make it hold the elapsed seconds
            // and not a running sum of them.
            Goals.ResetGoal(GoalItemType.SecsToClear);
            Goals.AddToGoal(seconds, GoalItemType.SecsToClear);
        }
        TimeElapsedInt = seconds;
    }

    /// <summary>Loses the level; a restart gives it up too, but its heart is booked as spent on the restart.</summary>
    public void GiveUp(string context = "gameover.giveup") => SetGameState(GameSimState.GameOverFailure, context);

    public void ExplodeBomb()
    {
        // Raised before the state changes, so listeners react to the bomb before the failure is
        // announced.
        OnBombExplodingEvent.Raise(this);
        SetGameState(GameSimState.GameOverFailure, "gameover.bomb_explode");
    }

    public void SetGameState(GameSimState state, string context)
    {
        // Once over, a game stays as it ended: a late give-up must not turn a win into a loss.
        if (state == State || GameOver)
            return;
        // Set before the work below, so GameOver is already true and a nested attempt to end the
        // game, or a goal check, returns at once.
        State = state;
        switch (state)
        {
            case GameSimState.Playing:
                OnGameStateChangedEvent.Raise(state);
                return;
            case GameSimState.GameOverWin:
                CashOutUnusedDrawCards();
                break;
            case GameSimState.GameOverFailure:
                _save.SpendLife(context);
                break;
            default:
                throw new InvalidOperationException("State not found");
        }
        // Refunds come before the event and the closing callback, so both run with the wild card
        // tokens already handed to the save.
        OnGameEnd();
        OnGameStateChangedEvent.Raise(state);
        _onGameSimDone?.Invoke();
    }

    public void OnGameEnd()
    {
        // The end and a restart after it both come here; each held wild card goes back as a token once.
        if (_wildCardsRefunded)
            return;
        _wildCardsRefunded = true;
        // The pile goes back in one grant, then each bought wild card on the rack in one of its own.
        if (_wildPile.Count > 0)
            _save.AddWildCardTokens(_wildPile.Count);
        foreach (var _ in _tileRack.Where(card => card.IsWildCard && card.PlayerPurchased))
            _save.AddWildCardTokens(1);
    }

    public void OnLevelRestarted() => OnGameEnd();

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set first so that a later UpdateHintWord starts no search. Clearing _hintSearch makes
        // PublishHint drop a result that is still on its way.
        _disposed = true;
        _hintSearch?.Cancel();
        _hintSearch?.Dispose();
        _hintSearch = null;
        OnWordMadeEvent.Clear();
        OnCardCreatedEvent.Clear();
        OnKeyUsedEvent.Clear();
        OnStarEarnedEvent.Clear();
        OnPointsEarnedEvent.Clear();
        OnGameStateChangedEvent.Clear();
        OnBombExplodingEvent.Clear();
    }
}
