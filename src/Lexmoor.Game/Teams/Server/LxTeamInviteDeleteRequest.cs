/*
 * Carries the keys of the invites to delete.
 */
namespace LexmoorSolitaire;

/// <summary>Declines invites.</summary>
public sealed record LxTeamInviteDeleteRequest(List<string>? InviteKeysDecoded) : LxServerRecord
{
    /// <summary>
    /// Null keys read as a new empty list.
    /// </summary>
    public List<string> InviteKeys => InviteKeysDecoded ?? [];
}
