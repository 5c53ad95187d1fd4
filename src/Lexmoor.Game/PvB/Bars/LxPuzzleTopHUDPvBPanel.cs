/*
 * Drives the bar of a duel from the game model. Initialize sets up both sides for a level, and
 * UpdateFromModel then brings scores, crown and turn light into line with the duel's state.
 * Between those updates, UpdateCardsRemaining and OnBonusDrawCardLanded apply single cards as they
 * land. The two Side objects hold the widgets, and this part passes values on to them.
 */
namespace LexmoorSolitaire;

/// <summary>The top bar of a bot level: both sides with their scores, whose turn it is, who leads, and the cards left.</summary>
public sealed partial class LxPuzzleTopHUDPvBPanel : LxPuzzleTopHUDBase
{
    /// <summary>
    /// Null until ShowLeader first runs, so that first call matches neither value and sets both
    /// crowns.
    /// </summary>
    private bool? _playerCurrentLeader;

    public LxPuzzleProgressPvBPanel PlayerProgress => _player.Progress;
    public LxPuzzleProgressPvBPanel BotProgress => _bot.Progress;
    public LxButton ProgressButton => _player.ScoreButton;
    public LxButton BotScoreButton => _bot.ScoreButton;

    public override Node ScoreContentCardTargetLocation => PlayerProgress.Node;

    public void Initialize(LxGameModel gameModel, LxApp app)
    {
        var difficulty = gameModel.LevelDifficulty;
        PlayerProgress.Initialize();
        BotProgress.Initialize();
        _player.Badge.ShowPlayer(app.PlayerData, withName: false);
        _bot.Badge.ShowBot(app.Configs, gameModel.LevelIndex, difficulty);
        CardsRemaining.Initialize(app, gameModel);
        // The duel's row sits at the bar's foot, out of any layout: its meters show or hide each on its own.
        InitializeGoalsAndCoins(gameModel.BonusGoalsManager, hideEmptyRow: false);
        // The layout starts with the Normal background, so the level's own difficulty has to be
        // painted over it here.
        Node.On(BoardArt.Hud(difficulty));
        ShowTurn(gameModel.PvBModeModel?.CurrentCompetitor);
        _playerWinFx.SetActive(false);
    }

    public void UpdateFromModel(
        LxGameModel gameModel,
        LxPvBGameModeModel pvbGameMode,
        bool animate,
        bool includeGoalMeters,
        bool animateBonusGoals
    )
    {
        // The panels keep their highest score: with 40 shown, a calculated 30 leaves 40 on the
        // bar.
        PlayerProgress.UpdateScore(pvbGameMode.CalculateScore(), animate);
        BotProgress.UpdateScore(pvbGameMode.CalculateBotScore(), animate);
        ShowLeader(playerLeads: pvbGameMode.HasPlayerMoreScoreThanBot());
        ShowTurn(pvbGameMode.CurrentCompetitor);
        // Without the meters, the cards left and the bonus goals keep what they last showed,
        // including counts set by landed cards.
        if (!includeGoalMeters)
            return;
        CardsRemaining.UpdateFromModel(gameModel, animate);
        UpdateBonusGoals(gameModel.BonusGoalsManager, animateBonusGoals);
    }

    public LxPuzzleProgressPvBPanel GetProgressPanelForOpponent(CompetitorType competitorType) =>
        competitorType switch
        {
            CompetitorType.Player => PlayerProgress,
            CompetitorType.Bot => BotProgress,
            _ => throw new ArgumentException($"Unknown opponent type: {competitorType}"),
        };

    public void ShowPlayerWinFx() => Motion.PopIn(_playerWinFx).With(Motion.Confetti(_player.Node)).Play();

    public override Node GetCardTarget(bool isBotsWord) => (isBotsWord ? BotProgress : PlayerProgress).Node;

    public override void UpdateCardsRemaining(LxCardSubmitCommand command, bool isGameWon) =>
        CardsRemaining.UpdateFromCommand(command, isGameWon);

    /// <summary>
    /// Only the player's score moves here; the crown is not judged again until the next
    /// UpdateFromModel.
    /// </summary>
    public override void OnBonusDrawCardLanded(LxDrawCardToBonusGoalCommand command) =>
        PlayerProgress.UpdateScore(command.TotalScore, animate: true);

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(ProgressButton, CardsRemainingButton);
        base.RegisterAllInteractables();
    }

    private void ShowLeader(bool playerLeads)
    {
        // An unchanged leader returns early, so the crown's animation does not replay at each
        // update. There is no neutral state: whenever the player is not ahead, the bot wears the
        // crown.
        if (_playerCurrentLeader == playerLeads)
            return;
        _playerCurrentLeader = playerLeads;
        _player.ShowLead(playerLeads);
        _bot.ShowLead(!playerLeads);
    }

    /// <summary>
    /// A null competitor equals neither side, so both lights go out.
    /// </summary>
    private void ShowTurn(CompetitorType? competitor)
    {
        _player.TurnLight.SetActive(competitor == CompetitorType.Player);
        _bot.TurnLight.SetActive(competitor == CompetitorType.Bot);
    }
}
