namespace LexmoorSolitaire;

/// <summary>The reply to accepting an invite.</summary>
public sealed record LxTeamInviteAcceptResponse(bool TeamIsFull, bool TeamNoLongerExists) : LxRpcResponse;
