namespace LexmoorSolitaire;

/// <summary>Says where to put a registered snapshot's data.</summary>
public sealed record LxPlayerSnapshotSaveResponse : LxRpcResponse
{
    public string? UploadUrl { get; init; }
}
