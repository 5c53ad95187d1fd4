using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The game screen's view model: it starts the level it is asked for, keeps the board paused while a popup covers it,
/// and hands a finished level to the victory or loss flow.
/// </summary>
public sealed class GameScreenViewModel : LXVViewModel<GameScreenTransitionContext, IScreenStateContext>
{
    private GameScreenTransitionContext? _playing;
    private GameBoard? _board;
    private GameSim? _sim;
    private Action? _unsubscribeWordMade;

    /// <summary>Told of every word the level's player makes, and whether it is new to the level.</summary>
    public Action<WordSubmission, bool>? WordMade { get; set; }

    protected override void OnBind() { }

    // Follows the level being played: its words reach the screen's cheers.
    private void FollowSim(GameSim? sim)
    {
        if (sim == _sim)
            return;
        _unsubscribeWordMade?.Invoke();
        _unsubscribeWordMade = null;
        _sim = sim;
        if (sim is null)
            return;
        _unsubscribeWordMade = sim.OnWordMadeEvent.Register(made => WordMade?.Invoke(made.Word, made.IsNew));
    }

    // While a look-up is out the dictionary opens on its own; otherwise on the words made and the valid word on the
    // rack, whose definitions are asked for on the way.
    private void OnDictionaryClicked()
    {
        if (Engine.DictionaryLookup.PendingRequest)
        {
            Transition(TransitionCode.ShowDictionary);
            return;
        }
        var words = DictionaryScreenViewModel.WordList(LevelManager.GameSim);
        if (words.Count > 0)
            Engine.DictionaryLookup.TryCacheDictionaryWords([.. words.Select(word => word.ToUpperInvariant())], null);
        Transition(TransitionCode.ShowDictionary, new DictionaryScreenTransitionContext(words));
    }

    /// <summary>Hands the board to the level manager and wires its buttons, once per board.</summary>
    public void RegisterGameBoard(GameBoard board)
    {
        if (_board != board)
        {
            _board = board;
            LevelManager.RegisterGameboard(board);
            board.LevelWon = OnLevelWon;
            board.LevelEnded = OnLevelEnded;
            ScreenButtons.Bind(board.MenuButton, () => Transition(TransitionCode.GameMenu));
            // How to play opens over the level, which waits under it.
            ScreenButtons.Bind(board.ExplanationButton, () => Transition(TransitionCode.GameExplanation));
            ScreenButtons.Bind(board.DictionaryButton, OnDictionaryClicked);
        }
    }

    /// <summary>Keeps the board paused as the state says, and plays the level of a new request.</summary>
    public void Attach(GameBoard board)
    {
        RegisterGameBoard(board);
        board.Paused = (StateContext as UIStateContextConfig)?.GameBoardPaused ?? false;
        if (HasTransitionContext && TransitionContext is { } request && request != _playing)
        {
            _playing = request;
            if (Engine.CurrentLocation is { } place)
                (board.CardFront, board.CardBack) = (
                    Engine.Config.LocationDisplay.GetSceneCardFrontSprite(place),
                    Engine.Config.LocationDisplay.GetSceneCardBackSprite(place)
                );
            LevelManager.PlayLevel(LevelManager.ClampLevel(request.LevelNumber));
            FollowSim(LevelManager.GameSim);
        }
    }

    private void OnLevelEnded(GameSim sim)
    {
        // A level given up from its menu, or restarted, has been left already; its end leads nowhere. A win left
        // during its celebration is booked, and its rewards show in the counters at once.
        if (!UIManager.HasTransition(TransitionCode.Loss) || sim != LevelManager.GameSim)
        {
            if (sim.PlayerWon && _victory is { } left && left.Sim == sim)
                RedeemPending(left.Context);
            return;
        }
        if (sim.PlayerWon)
        {
            if (_victory is { } victory && victory.Sim == sim)
                Transition(TransitionCode.RewardChestSequence, victory.Context);
        }
        else
            Transition(TransitionCode.Loss, LossScreenTransitionContext.Of(sim));
    }

    // The win booked, and what its reward sequence shows once the level's cards have landed.
    private (GameSim Sim, GameVictoryRewardChestSequenceTransitionContext Context)? _victory;

    private void OnLevelWon(GameSim sim) => _victory = (sim, BookVictory(sim));

    private void RedeemPending(GameVictoryRewardChestSequenceTransitionContext context)
    {
        if (context.Win is not { } win)
            return;
        var inventory = Persist.Inventory;
        inventory.Coins.RedeemPending(Math.Min(win.Coins, inventory.Coins.VisuallyPending));
        inventory.Stars.RedeemPending(Math.Min(win.NewStars, inventory.Stars.VisuallyPending));
    }

    /// <summary>
    /// Books the win: stars and coins are granted as pending, the lost words found are marked and the books of this
    /// level unlock; the reward sequence shows them and redeems what is pending when it ends.
    /// </summary>
    private GameVictoryRewardChestSequenceTransitionContext BookVictory(GameSim sim)
    {
        var level = sim.CurrentLevelNumber;
        var stars = sim.GetStarsEarnedForScore(sim.CurrentLevelScore);
        var coins = sim.GetCoinsEarned();
        var starsBefore = Persist.MainPath.GetStarsEarnedForLevel(level);
        var words = Engine.LostWordsManager.TryMarkWordsFound(sim.WordsMade, true);
        var books = Engine.LostWordsManager.UnlockBooksForLevel(level);
        if (level <= Persist.MainPath.UnlockedLevelIndex)
            Persist.MainPath.CompleteLevel(
                level,
                stars,
                coins,
                new LxMetaRewardsModel(NoMetaRewards.Instance, 0, BrillianceSource.Puzzle),
                0,
                sim.Goals.SecondaryGoalMet(),
                brillianceEligibleForLeagues: false,
                starsArePending: true,
                coinsArePending: true
            );
        var last = level >= LevelManager.NumLevels - 1;
        // A won level moves play nowhere new: the sequence opens on the place the player is at.
        var place = Persist.Metagame.CurrentGameLocationId;
        var win = new LevelWinSummary(
            level,
            stars,
            Math.Max(0, stars - starsBefore),
            coins,
            sim.GetCoinsEarnedDisplay(),
            words,
            books,
            NextLevel: last ? null : level + 1
        );
        return new GameVictoryRewardChestSequenceTransitionContext(place, place, win);
    }
}
