namespace LexmoorSolitaire;

/// <summary>Carries the Base64 of the GZip of a whole <see cref="LxPlayerSaveResponse"/>.</summary>
public sealed record LxPlayerSaveCompressedResponse : LxRpcResponse
{
    public string? PlayerDataEncoded { get; init; }
    public string? LastUpdatedUnixDecoded { get; init; }

    public long LastUpdatedUnix => ToNumber(LastUpdatedUnixDecoded);
}
