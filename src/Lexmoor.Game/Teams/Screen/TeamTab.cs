using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The pages of the Teams tab.</summary>
public enum TeamTab
{
    MyTeam,
    Chat,
    Search,
    Join,
    Create,
}
