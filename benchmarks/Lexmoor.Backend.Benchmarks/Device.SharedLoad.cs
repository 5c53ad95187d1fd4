using System.IO.Compression;
using System.Text.Json.Nodes;

internal sealed partial class Device
{
    /// <summary>Logs a new device in on the given instance, and opens its session there.</summary>
    public static async Task<Device> CreateAtAsync(HttpClient http, Uri address, string appToken, string serverKey)
    {
        using var scoped = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        return await CreateAsync(scoped, appToken, serverKey);
    }

    public string SaveOf(int version) => _saves[version % _saves.Length];

    /// <summary>The hash inside a save that this device uploads, which a read must give back.</summary>
    public string HashOf(int version)
    {
        using var packed = new MemoryStream(Convert.FromBase64String(SaveOf(version)));
        using var zip = new GZipStream(packed, CompressionMode.Decompress);
        return JsonNode.Parse(zip)!["hash"]!.GetValue<string>();
    }
}
