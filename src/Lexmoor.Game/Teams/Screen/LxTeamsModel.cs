using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What the teams screen's states share while the home screen lives.</summary>
public sealed class LxTeamsModel
{
    public TeamTab SelectedTeamTab { get; set; }

    /// <summary>The last search's teams, emptied by an empty search; null before the first search.</summary>
    public List<Team>? SearchResults { get; set; }

    /// <summary>When the player's recent chat lines went, for the spam limit.</summary>
    public List<DateTimeOffset> RecentSentChatMesssageTimeStamps { get; } = [];
}
