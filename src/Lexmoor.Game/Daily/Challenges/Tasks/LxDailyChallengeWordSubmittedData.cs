namespace LexmoorSolitaire;

/// <summary>A word, as the daily challenges count it.</summary>
public sealed record LxDailyChallengeWordSubmittedData(LxWordStats WordStats);
