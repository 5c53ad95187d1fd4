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

/// <summary>What the teams screen's states share while the home screen lives.</summary>
public sealed class LxTeamsModel
{
    public TeamTab SelectedTeamTab { get; set; }

    /// <summary>The last search's teams; null when there is none to show again.</summary>
    public List<Team>? SearchResults { get; set; }

    /// <summary>What the search tab's advanced search keeps of the listed teams, and in which order.</summary>
    public LxTeamSearchFilter SearchFilter { get; } = LxTeamSearchFilter.Reset(new LxTeamSearchFilter());

    /// <summary>When the player's recent chat lines went, for the spam limit.</summary>
    public List<DateTimeOffset> RecentSentChatMesssageTimeStamps { get; } = [];
}

/// <summary>Which player's or team's card to open.</summary>
public sealed record LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType Type, Team? Team, TeamMember? Member)
{
    public enum CommandType
    {
        TeamProfile,
        MemberProfile,
    }
}

/// <summary>A team found by a search, with how well it suits the player; lower comes first.</summary>
public sealed record LxTeamSearchResult(LxTeamSearchResult.ResultPriority Priority, Team Team)
{
    public enum ResultPriority
    {
        MatchForPlayer,
        TeamIsOpen,
        FewerThanFiveSlots,
        FewerThanTenSlots,
        FewerThanFifteenSlots,
        AnyJoinType,
        TeamIsNotFull,
        TeamIsFull,
    }
}

/// <summary>A player who is not a member yet, shown as one.</summary>
public static class LxJoinRequestUser
{
    public static TeamMember Of(UserAccount user) => new(user, TeamRole.JoinRequested);
}
