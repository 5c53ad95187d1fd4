using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A member and their points of the week, for ranking a team.</summary>
public sealed record LxTeamRankedMember(TeamMember User, long Score)
{
    public static List<LxTeamRankedMember> GetSortedMembers(IEnumerable<TeamMember> members) =>
        [
            .. members
                .Where(member => member.State <= TeamRole.Member)
                .Select(member => new LxTeamRankedMember(
                    member,
                    new LxPlayerMetadata(member.User).GetActivePlayerTeamPoints()
                ))
                .OrderByDescending(ranked => ranked.Score),
        ];
}
