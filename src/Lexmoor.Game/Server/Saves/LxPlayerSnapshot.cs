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
