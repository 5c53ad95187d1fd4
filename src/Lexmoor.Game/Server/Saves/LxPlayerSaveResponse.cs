namespace LexmoorSolitaire;

/// <summary>The reply of a fetch; "not found" means that there is no save.</summary>
public sealed record LxPlayerSaveResponse : LxRpcResponse
{
    public LxServerPlayerSave? PlayerDataDecoded { get; init; }
    public string? LastUpdatedUnixDecoded { get; init; }

    public LxServerPlayerSave? PlayerData => PlayerDataDecoded;
    public long LastUpdatedUnix => ToNumber(LastUpdatedUnixDecoded);
}
