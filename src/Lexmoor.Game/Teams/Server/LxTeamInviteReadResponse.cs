namespace LexmoorSolitaire;

/// <summary>The invites that wait for the player.</summary>
public sealed record LxTeamInviteReadResponse(List<LxTeamInvite>? InvitesDecoded) : LxRpcResponse
{
    public List<LxTeamInvite> Invites => InvitesDecoded ?? [];
}
