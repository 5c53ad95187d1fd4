using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>A player's save document, which the server never looks into, with the device that may write it.</summary>
internal sealed record PlayerSave
{
    /// <summary>Also the limit after unpacking, or a small request could fill the server's memory.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public string PlayerDataJson { get; init; } = "";
    public string Hash { get; init; } = "";
    public string Version { get; init; } = "";
    public string OwnerId { get; init; } = "";

    // Snapshots write it as a number.
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public OwnerSource OwnerSource { get; init; }

    [JsonIgnore]
    public long UpdatedAt { get; init; }

    /// <summary>Reads the GZip of a save's JSON; null when it is anything else, or too large.</summary>
    public static PlayerSave? Unpack(byte[] packed)
    {
        try
        {
            using var zip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var text = new MemoryStream();
            var chunk = new byte[16 * 1024];
            for (int read; (read = zip.Read(chunk)) > 0; text.Write(chunk, 0, read))
            {
                if (text.Length + read > MaxBytes)
                    return null;
            }
            return JsonSerializer.Deserialize<PlayerSave>(text.ToArray(), Json.Wire);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether there is a document and it matches its checksum.</summary>
    public bool IsIntact() =>
        PlayerDataJson.Length > 0
        && Hash == Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(PlayerDataJson)));
}
