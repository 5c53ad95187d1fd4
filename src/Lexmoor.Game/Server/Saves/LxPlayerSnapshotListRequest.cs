namespace LexmoorSolitaire;

/// <summary>Asks for a player's snapshots.</summary>
public sealed record LxPlayerSnapshotListRequest(string? UserId) : LxServerRecord;
