namespace LexmoorSolitaire;

/// <summary>Accepts an invite.</summary>
public sealed record LxTeamInviteAcceptRequest(string? InviteKey) : LxServerRecord;
