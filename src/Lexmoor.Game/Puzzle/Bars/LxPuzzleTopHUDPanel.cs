/*
 * Lays out a regular level's top bar and passes score, card count and goal changes to the panels
 * inside it. Initialize comes first, as it sets the star thresholds, goals and difficulty skin of
 * the level. After that, changes arrive by two routes: UpdateFromModel reads the current state,
 * while UpdateCardsRemaining and OnBonusDrawCardLanded take their numbers from a command as its
 * card lands.
 */
namespace LexmoorSolitaire;

/// <summary>The top bar of a regular level: the cards left, the score with its stars, and the bonus goals.</summary>
public sealed class LxPuzzleTopHUDPanel : LxPuzzleTopHUDBase
{
    public readonly LxPuzzleProgressPanel Progress;
    public readonly LxPuzzleCardsRemainingPanel CardsRemaining;
    public readonly LxButton ProgressButton;
    public readonly LxButton CardsRemainingButton;
    public readonly Node ScoreContent;
    public readonly LxUnusedDrawCardsBonusCount UnusedDrawCardsBonusCount;

    private readonly Node _hardTag;
    private readonly Node _veryHardTag;

    /// <summary>
    /// The base constructor has already run, so GoalRow and CoinHudRoot exist and only need
    /// placing. The left inset of 284 clears the counter, which is 248 wide and starts at 20,
    /// leaving 16 between them. Both difficulty tags share one spot, so at most one may show.
    /// </summary>
    public LxPuzzleTopHUDPanel() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Pressable(Kit.View(out CardsRemaining), out CardsRemainingButton).Docked(Anchor.Left, 20),
                    Kit.Column(Kit.Pressable(Kit.View(out Progress), out ProgressButton).As(out ScoreContent), GoalRow)
                        .Spaced(8)
                        .Stretched(new Insets(284, 10, 22, 16)),
                    Kit.Tag("Hard", Tone.Red).At(Anchor.BottomLeft, 144, -6).Hidden().As(out _hardTag),
                    Kit.Tag("Very Hard", Tone.Gold).At(Anchor.BottomLeft, 144, -6).Hidden().As(out _veryHardTag),
                    Kit.View(out UnusedDrawCardsBonusCount).At(Anchor.Bottom, 140, -60),
                    CoinHudRoot
                )
                .On(BoardArt.Hud(LxLevelDifficulty.Normal))
                .Band(Anchor.Top, Height, -Margin, Margin)
        );

    public override Node ScoreContentCardTargetLocation => Progress.Node;

    public void Initialize(LxGameModel gameModel, LxApp app)
    {
        var playerData = app.PlayerData;
        var starsEnabled = playerData.Metagame.FeatureEnabled(GameFeature.PostWinPopup);
        Progress.Initialize(starsEnabled, gameModel.Level.LevelInfo.PointsForEachStar);
        CardsRemaining.Initialize(app, gameModel);
        InitializeGoalsAndCoins(gameModel.BonusGoalsManager);
        UnusedDrawCardsBonusCount.Initialize();

        var difficulty = gameModel.LevelDifficulty;
        // Replaces the normal skin from the constructor. Both tags are set either way, so a bar
        // initialized again after a hard level loses its old tag.
        Node.On(BoardArt.Hud(difficulty));
        _hardTag.SetActive(difficulty == LxLevelDifficulty.Hard);
        _veryHardTag.SetActive(difficulty == LxLevelDifficulty.VeryHard);
    }

    public void UpdateFromModel(
        LxGameModel gameModel,
        LxRegularGameModeModel regularGameMode,
        bool animate,
        bool includeGoalMeters,
        bool animateBonusGoals
    )
    {
        Progress.UpdateScore(regularGameMode.CalculateScore(), regularGameMode.CalculateStarsForScore, animate);
        // Without goal meters, only the score changes; the card count and bonus goals keep what
        // they show until another update reaches them.
        if (!includeGoalMeters)
            return;
        CardsRemaining.UpdateFromModel(gameModel, animate);
        UpdateBonusGoals(gameModel.BonusGoalsManager, animateBonusGoals);
    }

    /// <summary>
    /// A regular level has one counter, so both values of isBotsWord give the same target.
    /// </summary>
    public override Node GetCardTarget(bool isBotsWord) => CardsRemaining.TargetLocation;

    public override void UpdateCardsRemaining(LxCardSubmitCommand command, bool isGameWon) =>
        CardsRemaining.UpdateFromCommand(command, isGameWon);

    public override void OnBonusDrawCardLanded(LxDrawCardToBonusGoalCommand command)
    {
        Progress.UpdateScore(command.TotalScore, command.CalcStarsForScoreFunc, animate: true);
        UnusedDrawCardsBonusCount.OnBonusDrawCardLanded(command.TotalBonusScore);
        // Comes after the last card's bonus has been passed on, so the count-up ends with the full
        // total.
        if (command.IsLastTile)
            UnusedDrawCardsBonusCount.FinishDrawCardBonusCountUp();
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(ProgressButton, CardsRemainingButton);
        base.RegisterAllInteractables();
    }
}
