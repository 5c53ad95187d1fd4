/*
 * Holds the save text with its hash, version and owner, as sent to the server and returned in a
 * fetch.
 */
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

    /// <summary>
    /// Hash and text come from the same string, so they must be set together. The version is
    /// written culture-invariantly, so 12 becomes "12" on any device.
    /// </summary>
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
