namespace LexmoorSolitaire;

/// <summary>The weeks of play that league bots act out.</summary>
public sealed record LxLeagueGhostLeagueConfig(LxLeagueGhostGroupConfig Ntiles);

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

/// <summary>One bot's week.</summary>
public sealed record LxLeagueGhostPlayerConfig(LxLeagueGhostProgressConfig[] Progress);

/// <summary>The points gained at a time, in seconds since the league began.</summary>
public sealed record LxLeagueGhostProgressConfig(int Time, int Points);
