namespace LexmoorSolitaire;

/// <summary>The points gained at a time, in seconds since the league began.</summary>
public sealed record LxLeagueGhostProgressConfig(int Time, int Points);
