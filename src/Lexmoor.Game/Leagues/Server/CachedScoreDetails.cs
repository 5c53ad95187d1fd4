namespace LexmoorSolitaire;

/// <summary>Which board a score that must be sent again is for, and when it was made.</summary>
public readonly record struct CachedScoreDetails(bool ForTeams, DateTime ScoreTimestamp);
