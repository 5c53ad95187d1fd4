namespace LexmoorSolitaire;

/// <summary>The reply to sending an invite.</summary>
public sealed record LxTeamInviteCreateResponse(bool InviteAlreadyExists) : LxRpcResponse;
