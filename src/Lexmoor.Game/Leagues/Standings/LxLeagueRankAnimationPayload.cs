namespace LexmoorSolitaire;

/// <summary>The change of place to be shown; the new place is read from the league itself.</summary>
/// <param name="Victory">The victory that hands over to the standings, whose brilliance counter flies into the player's
/// row; none when the standings do not follow a win.</param>
public sealed record LxLeagueRankAnimationPayload(
    int OldRank,
    int NewRank,
    bool PlayAsModal,
    bool SkipBrilliance,
    LxVictoryDialogBase? Victory = null
);
