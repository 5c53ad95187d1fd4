/*
 * Gives a bot level its top bar, score display and announcement panels. The top bar lays the goal
 * row and the coin display over one another and offers its own node as the target for flying
 * cards. Its update methods have empty bodies, so calling them leaves the bar as it was.
 */
namespace LexmoorSolitaire;

/// <summary>The top bar of a level against a bot.</summary>
public sealed class LxPuzzleTopHUDPvBPanel : LxPuzzleTopHUDBase
{
    public LxPuzzleTopHUDPvBPanel() => Kit.Layout(this, Kit.Overlay(GoalRow, CoinHudRoot));

    public LxPuzzleProgressPvBPanel PlayerProgress { get; } = new();

    public override Node ScoreContentCardTargetLocation => Node;

    public void Initialize(LxGameModel gameModel) { }

    public void UpdateFromModel(
        LxGameModel gameModel,
        LxPvBGameModeModel mode,
        bool animate,
        bool includeGoalMeters,
        bool animateBonusGoals
    ) { }

    /// <summary>
    /// The argument makes no difference: words of the bot and of the player send their cards to the
    /// same node.
    /// </summary>
    public override Node GetCardTarget(bool isBotsWord) => Node;

    public override void UpdateCardsRemaining(LxCardSubmitCommand command, bool isGameWon) { }

    public override void OnBonusDrawCardLanded(LxDrawCardToBonusGoalCommand command) { }
}

/// <summary>The score of one side.</summary>
public sealed class LxPuzzleProgressPvBPanel
{
    public void PreviewScore(int score, bool isValidWord) { }
}

/// <summary>Announces the bot's word.</summary>
public sealed class LxToastScorePvBPanel : VtPanel
{
    public LxToastScorePvBPanel() => Kit.Layout(this, Kit.Overlay());

    public void Initialize(LxGameModel gameModel) { }
}

/// <summary>Announces whose turn it is.</summary>
public sealed class LxToastTurnPvBPanel : VtPanel
{
    public LxToastTurnPvBPanel() => Kit.Layout(this, Kit.Overlay());
}
