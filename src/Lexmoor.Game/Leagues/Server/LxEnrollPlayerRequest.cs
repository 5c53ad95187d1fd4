namespace LexmoorSolitaire;

/// <summary>Puts the player on the solo board.</summary>
public sealed record LxEnrollPlayerRequest(string? EventId, int Tier) : LxServerRecord;
