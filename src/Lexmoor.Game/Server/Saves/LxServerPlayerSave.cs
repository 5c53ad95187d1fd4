using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The save as the server stores it.</summary>
public sealed record LxServerPlayerSave : LxServerRecord
{
    public string? PlayerDataJson { get; init; }

    /// <summary>The MD5 of the document.</summary>
    public string? Hash { get; init; }
    public string? Version { get; init; }
    public string? OwnerId { get; init; }
    public OwnerSource OwnerSource { get; init; }

    public static LxServerPlayerSave FromDevice(string json, int version, string? deviceId) =>
        new()
        {
            PlayerDataJson = json,
            Hash = LxEncodingUtils.GenerateMD5(json),
            Version = version.ToString(CultureInfo.InvariantCulture),
            OwnerId = deviceId,
            OwnerSource = OwnerSource.Device,
        };
}

/// <summary>The Base64 of the GZip of an <see cref="LxServerPlayerSave"/>.</summary>
public sealed record LxServerPlayerSaveCompressed(string? PlayerDataEncoded) : LxServerRecord;

/// <summary>Asks for the save of the account whose access token it holds.</summary>
public sealed record LxGetPlayerSaveByTokenRequest(string? Jwt) : LxServerRecord
{
    protected override string Describe(string member, object? value) => value.ToRedactedString();
}

/// <summary>The reply of a store.</summary>
public sealed record LxStorePlayerSaveResponse : LxRpcResponse
{
    /// <summary>When true, nothing was written.</summary>
    public bool SaveOwnedByDifferentDevice { get; init; }
}

/// <summary>The reply of a fetch; "not found" means that there is no save.</summary>
public sealed record LxPlayerSaveResponse : LxRpcResponse
{
    public LxServerPlayerSave? PlayerDataDecoded { get; init; }
    public string? LastUpdatedUnixDecoded { get; init; }

    public LxServerPlayerSave? PlayerData => PlayerDataDecoded;
    public long LastUpdatedUnix => ToNumber(LastUpdatedUnixDecoded);
}

/// <summary>Carries the Base64 of the GZip of a whole <see cref="LxPlayerSaveResponse"/>.</summary>
public sealed record LxPlayerSaveCompressedResponse : LxRpcResponse
{
    public string? PlayerDataEncoded { get; init; }
    public string? LastUpdatedUnixDecoded { get; init; }

    public long LastUpdatedUnix => ToNumber(LastUpdatedUnixDecoded);
}
