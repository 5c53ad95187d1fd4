using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Asks for teams to join.</summary>
public sealed record LxGetTeamSuggestionsRequest(int DesiredCount) : LxServerRecord;
