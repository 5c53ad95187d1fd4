namespace LexmoorSolitaire;

/// <summary>Makes a snapshot the cloud save.</summary>
public sealed record LxPlayerSnapshotRestoreRequest(string? UserId, string? SnapshotId) : LxServerRecord;
