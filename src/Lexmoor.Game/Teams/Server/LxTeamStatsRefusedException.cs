namespace LexmoorSolitaire;

/// <summary>The server did not take a change of the team's stats.</summary>
public sealed class LxTeamStatsRefusedException(string message) : Exception(message);
