namespace LexmoorSolitaire;

/// <summary>The reply of the reachability probe.</summary>
public sealed record LxTestResponse(bool Success) : LxServerRecord;
