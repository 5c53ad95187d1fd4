using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A player who is not a member yet, shown as one.</summary>
public static class LxJoinRequestUser
{
    public static TeamMember Of(UserAccount user) => new(user, TeamRole.JoinRequested);
}
