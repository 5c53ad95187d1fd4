namespace LexmoorSolitaire;

/// <summary>The change of place to be shown; the new place is read from the league itself.</summary>
public sealed record LxLeagueRankAnimationPayload(int OldRank, int NewRank, bool PlayAsModal, bool SkipBrilliance);
