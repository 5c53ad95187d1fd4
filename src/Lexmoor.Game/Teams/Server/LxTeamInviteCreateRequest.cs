/*
 * Carries the invite to send, exposing the constructor's value again as Invite.
 */
namespace LexmoorSolitaire;

/// <summary>Sends an invite.</summary>
public sealed record LxTeamInviteCreateRequest(LxTeamInvite? InviteDecoded) : LxServerRecord
{
    public LxTeamInvite? Invite => InviteDecoded;
}
