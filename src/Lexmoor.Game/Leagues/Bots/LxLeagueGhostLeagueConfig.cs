namespace LexmoorSolitaire;

/// <summary>The weeks of play that league bots act out.</summary>
public sealed record LxLeagueGhostLeagueConfig(LxLeagueGhostGroupConfig Ntiles);
