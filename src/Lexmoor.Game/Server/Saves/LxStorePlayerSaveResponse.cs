namespace LexmoorSolitaire;

/// <summary>The reply of a store.</summary>
public sealed record LxStorePlayerSaveResponse : LxRpcResponse
{
    /// <summary>When true, nothing was written.</summary>
    public bool SaveOwnedByDifferentDevice { get; init; }
}
