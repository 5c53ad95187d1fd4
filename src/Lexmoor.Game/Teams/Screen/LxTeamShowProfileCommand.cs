using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Which player's or team's card to open.</summary>
public sealed record LxTeamShowProfileCommand(LxTeamShowProfileCommand.CommandType Type, Team? Team, TeamMember? Member)
{
    public enum CommandType
    {
        TeamProfile,
        MemberProfile,
    }
}
