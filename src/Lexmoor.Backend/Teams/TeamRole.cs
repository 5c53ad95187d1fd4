namespace Lexmoor.Backend;

/// <summary>A player's standing in a team, by the number it has in the database.</summary>
internal enum TeamRole
{
    SuperAdmin,
    Admin,
    Member,
    JoinRequested,
}
