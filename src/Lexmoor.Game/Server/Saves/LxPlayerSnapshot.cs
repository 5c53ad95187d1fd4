namespace LexmoorSolitaire;

/// <summary>A backup of the save, as it is registered and listed.</summary>
public sealed record LxPlayerSnapshot : LxServerRecord
{
    /// <summary>JSON text with a few figures of the save.</summary>
    public string? DataSummary { get; init; }
    public string? DeviceId { get; init; }
    public string? CreatedAtDecoded { get; init; }
    public bool WasDeviceSwitch { get; init; }

    /// <summary>Set by the server; names the snapshot in a restore or a deletion.</summary>
    public string? Url { get; init; }

    public long CreatedAt => ToNumber(CreatedAtDecoded);
}

/// <summary>Says where to put a registered snapshot's data.</summary>
public sealed record LxPlayerSnapshotSaveResponse : LxRpcResponse
{
    public string? UploadUrl { get; init; }
}

/// <summary>Asks for a player's snapshots.</summary>
public sealed record LxPlayerSnapshotListRequest(string? UserId) : LxServerRecord;

/// <summary>A player's snapshots, newest first.</summary>
public sealed record LxPlayerSnapshotListResponse(List<LxPlayerSnapshot>? SnapshotsDecoded) : LxRpcResponse
{
    public List<LxPlayerSnapshot> Snapshots => SnapshotsDecoded ?? [];
}

/// <summary>Deletes snapshots.</summary>
public sealed record LxPlayerSnapshotDeleteRequest(string? UserId, List<string>? IdsToDeleteDecoded) : LxServerRecord
{
    public List<string> IdsToDelete => IdsToDeleteDecoded ?? [];
}

/// <summary>Makes a snapshot the cloud save.</summary>
public sealed record LxPlayerSnapshotRestoreRequest(string? UserId, string? SnapshotId) : LxServerRecord;
