using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>A request to play a level; each request is its own object, so a repeat of the same level restarts it.</summary>
public sealed class GameScreenTransitionContext(int levelNumber) : ITransitionContext
{
    public int LevelNumber => levelNumber;
}

/// <summary>The screen of a level: the board with its HUD, menu and power-ups.</summary>
public sealed class GameScreen : UIScreen<GameScreenViewModel>
{
    private const int MinWordLengthForAttaboy = 5;

    public readonly GameBoard Board;
    public readonly Attaboy Attaboy;
    public readonly HootConfirmScreen Hoot;

    public GameScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out Board), Kit.View(out Attaboy).Hidden(), Kit.View(out Hoot)));
        FadesOut = true;
    }

    // A long word earns a cheer; an owl's word, the owl.
    private void OnWordMade(WordSubmission word, bool isNew)
    {
        if (word.Word.Length >= MinWordLengthForAttaboy)
        {
            Attaboy.Node.SetActive(false);
            Attaboy.Node.SetActive(true);
        }
        if (HootConfirmScreen.IsOwlWord(word.Word))
            Hoot.OnHoot();
    }

    private void OnLevelStarted() => Hoot.ClearPlayed();

    protected override void OnBind() => Attach();

    protected override void OnTransition(bool alreadyShowing) => Attach();

    private void Attach()
    {
        if (ViewModel is not { } model)
            return;
        model.WordMade = OnWordMade;
        model.LevelStarted = OnLevelStarted;
        model.Attach(Board);
    }
}

/// <summary>
/// The game screen's view model: it starts the level it is asked for, keeps the board paused while a popup covers it,
/// and hands a finished level to the victory or loss flow.
/// </summary>
public sealed class GameScreenViewModel : LXVViewModel<GameScreenTransitionContext, UIStateContextConfig>
{
    private GameScreenTransitionContext? _playing;
    private GameBoard? _board;
    private GameSim? _sim;
    private Action? _unsubscribeWordMade;

    /// <summary>Told of every word the level's player makes, and whether it is new to the level.</summary>
    public Action<WordSubmission, bool>? WordMade { get; set; }

    public Action? LevelStarted { get; set; }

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
        LevelStarted?.Invoke();
    }

    public void Attach(GameBoard board)
    {
        if (_board != board)
        {
            _board = board;
            LevelManager.RegisterGameboard(board);
            board.LevelEnded = OnLevelEnded;
            ScreenButtons.Bind(board.MenuButton, () => Transition(TransitionCode.GameMenu));
            ScreenButtons.Bind(board.DictionaryButton, () => Transition(TransitionCode.ShowDictionary));
            ScreenButtons.Bind(board.DrawMoreButton, OnDrawMore);
            ScreenButtons.Bind(board.GrantWildCardPowerupWidget.Button, () => OnPowerUp(PowerUpKind.Wild));
            ScreenButtons.Bind(board.ShufflePowerupWidget.Button, () => OnPowerUp(PowerUpKind.Shuffle));
            ScreenButtons.Bind(board.RemoveCardPowerupWidget.Button, () => OnPowerUp(PowerUpKind.Remove));
        }
        board.Paused = StateContext?.GameBoardPaused ?? false;
        if (TransitionContext is { } request && request != _playing)
        {
            _playing = request;
            if (Engine.CurrentLocation is { } place)
                (board.CardFront, board.CardBack) = (
                    Engine.Config.LocationDisplay.GetSceneCardFrontSprite(place),
                    Engine.Config.LocationDisplay.GetSceneCardBackSprite(place)
                );
            LevelManager.PlayLevel(LevelManager.ClampLevel(request.LevelNumber));
            PlayMusic();
            FollowSim(LevelManager.GameSim);
        }
        RefreshPowerUps();
    }

    private static void PlayMusic() =>
        LxAudioLocator.Music.PlayMusicTrack(
            LxApp.Instance.GlobalLogic.IsMastery ? LxMusicId.MusicMastery : LxMusicId.MusicGameplay
        );

    public void RefreshPowerUps()
    {
        if (_board is null)
            return;
        var inventory = Persist.Inventory;
        var live = _board.Sim is { GameOver: false };
        _board.GrantWildCardPowerupWidget.Show(
            inventory.FreeWildCardTokens.Current,
            PowerUps.Price(PowerUpKind.Wild),
            live
        );
        _board.ShufflePowerupWidget.Show(
            inventory.FreeShufflePowerupTokens.Current,
            PowerUps.Price(PowerUpKind.Shuffle),
            live
        );
        _board.RemoveCardPowerupWidget.Show(
            inventory.FreeRemoveCardTokens.Current,
            PowerUps.Price(PowerUpKind.Remove),
            live
        );
    }

    private void OnPowerUp(PowerUpKind kind)
    {
        if (_board?.Sim is not { GameOver: false })
            return;
        if (kind == PowerUpKind.Remove)
        {
            OnRemoveCardTapped(_board);
            return;
        }
        // One wild card waits in its pile at a time.
        if (kind == PowerUpKind.Wild && _board.Sim.CurrentNumWildCardsInPile >= 1)
        {
            Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext("Wildcard", "You already have a Wild Card in play.", "Ok")
            );
            return;
        }
        var code = kind switch
        {
            PowerUpKind.Wild => TransitionCode.WildCardPowerUpConfirm,
            PowerUpKind.Shuffle => TransitionCode.ShuffleCardsPowerUpConfirm,
            _ => TransitionCode.RemoveCardPowerUpConfirm,
        };
        // A token pays first; without one the coins must do, or the coins popup says what is missing and, when it
        // brings the one-time gift, leads on to the confirm screen.
        void Confirm() => Transition(code, new SimpleConfirmUseTransitionContext(kind, () => UsePowerUp(kind)));
        if (
            PowerUps.Tokens(Persist, kind).Current > 0
            || UIUtilities.TryShowInsufficientCoinsPopup(UIManager, Persist, PowerUps.Price(kind), Confirm)
        )
            Confirm();
    }

    private void UsePowerUp(PowerUpKind kind)
    {
        if (_board?.Sim is not { GameOver: false } sim || !PowerUps.TryPay(Persist, kind))
            return;
        switch (kind)
        {
            case PowerUpKind.Wild:
                sim.GrantWildCardPower();
                GameBoard.PlaySound(LxSoundId.PlayWild);
                break;
            case PowerUpKind.Shuffle:
                _board.GrantShuffleCardsPower();
                break;
        }
        RefreshPowerUps();
        _board.RefreshHud();
    }

    // The remove-card screen opens when a token or the coins can pay, or after the one-time gift of coins.
    private void OnRemoveCardTapped(GameBoard board)
    {
        var price = PowerUps.Price(PowerUpKind.Remove);
        var tokens = Persist.Inventory.FreeRemoveCardTokens;
        void Open() =>
            Transition(
                TransitionCode.RemoveCardPowerUpConfirm,
                new RemoveCardUseTransitionContext(price, tokens.Current, OnConfirmRemoveCard, board)
            );
        if (Persist.Inventory.Coins.CanAfford(price) || tokens.Current > 0)
            Open();
        else
            UIUtilities.TryShowInsufficientCoinsPopup(UIManager, Persist, price, Open);
    }

    // The card has gone by the time the use is paid for; a closed screen takes nothing.
    private void OnConfirmRemoveCard(bool confirmed)
    {
        Transition(TransitionCode.Back);
        if (!confirmed)
            return;
        var tokens = Persist.Inventory.FreeRemoveCardTokens;
        if (tokens.Current > 0)
            tokens.Spend(1, 0, "freetoken.powerup_removecard");
        else
            Persist.Inventory.Coins.Spend(PowerUps.Price(PowerUpKind.Remove), 0, "purchase.powerup_removecard");
        RefreshPowerUps();
        _board?.RefreshHud();
    }

    private const int DrawMoreCost = 150;

    private void OnDrawMore()
    {
        if (_board?.Sim is not { GameOver: false } sim)
            return;
        if (!UIUtilities.TryShowInsufficientCoinsPopup(UIManager, Persist, DrawMoreCost, OnDrawMore))
            return;
        Persist.Inventory.Coins.Spend(DrawMoreCost, 0, "gameplay.get_more_cards");
        sim.GetMoreCards();
        GameBoard.PlaySound(LxSoundId.FillDrawPile);
        _board.RefreshHud();
    }

    private void OnLevelEnded(GameSim sim)
    {
        RefreshPowerUps();
        // A level given up from its menu has been left already; its end leads nowhere.
        if (!UIManager.HasTransition(TransitionCode.Loss))
            return;
        if (sim.PlayerWon)
            ShowVictoryScreen(sim);
        else
            Transition(TransitionCode.Loss, LossScreenTransitionContext.Of(sim));
    }

    /// <summary>
    /// Books the win: stars and coins are granted as pending, the lost words found are marked and the books of this
    /// level unlock; the reward sequence shows them and redeems what is pending when it ends.
    /// </summary>
    private void ShowVictoryScreen(GameSim sim)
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
                new LxMetaRewardsModel(NoMetaRewards.Instance, 0, BrillianceSource.Untracked),
                sim.CurrentLevelScore,
                sim.Goals.SecondaryGoalMet(),
                brillianceEligibleForLeagues: false,
                starsArePending: true,
                coinsArePending: true,
                force: true
            );
        var last = level >= LevelManager.NumLevels - 1;
        Transition(
            TransitionCode.RewardChestSequence,
            new GameVictoryRewardChestSequenceTransitionContext(
                level,
                stars,
                Math.Max(0, stars - starsBefore),
                coins,
                sim.GetCoinsEarnedDisplay(),
                words,
                books,
                NextLevel: last ? null : level + 1
            )
        );
    }

    /// <summary>Brilliance and team points have no part in the prototype.</summary>
    private sealed class NoMetaRewards : ILxMetaRewardsContext
    {
        public static readonly NoMetaRewards Instance = new();

        public bool IsOnline => false;
        public bool IsInTeam => false;
        public int BrillianceToTeamPointsMultiplier => 0;
        public float TeamLeagueBrillianceMultiplier => 0;
        public float SoloLeagueTeamPointsMultiplier => 0;

        public bool FeatureEnabled(LxGameFeature feature) => false;

        public bool TutorialStepSeen(string stepId) => true;
    }
}
