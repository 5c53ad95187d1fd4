namespace LexmoorSolitaire;

/// <summary>What the team events report about a member, or about a player who asked to join.</summary>
public sealed record LxTeamMemberSnapshot(string UserId, LxTeamUserState Role, DateTime LastActiveUtc);
