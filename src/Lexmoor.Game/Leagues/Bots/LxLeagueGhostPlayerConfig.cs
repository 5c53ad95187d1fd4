namespace LexmoorSolitaire;

/// <summary>One bot's week.</summary>
public sealed record LxLeagueGhostPlayerConfig(LxLeagueGhostProgressConfig[] Progress);
