namespace LexmoorSolitaire;

/// <summary>A player's snapshots, newest first.</summary>
public sealed record LxPlayerSnapshotListResponse(List<LxPlayerSnapshot>? SnapshotsDecoded) : LxRpcResponse
{
    public List<LxPlayerSnapshot> Snapshots => SnapshotsDecoded ?? [];
}
