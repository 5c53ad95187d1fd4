namespace Lexmoor.Services;

/// <summary>A player's standing in a team.</summary>
public enum TeamRole
{
    SuperAdmin,
    Admin,
    Member,
    JoinRequested,
}
