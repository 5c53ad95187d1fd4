namespace LexmoorSolitaire;

/// <summary>The bots' weeks, pooled by the percentile of their final score.</summary>
public sealed record LxLeagueGhostGroupConfig(
    LxLeagueGhostPlayerConfig[] P20,
    LxLeagueGhostPlayerConfig[] P50,
    LxLeagueGhostPlayerConfig[] P70,
    LxLeagueGhostPlayerConfig[] P80,
    LxLeagueGhostPlayerConfig[] P90,
    LxLeagueGhostPlayerConfig[] P95,
    LxLeagueGhostPlayerConfig[] P100
);
