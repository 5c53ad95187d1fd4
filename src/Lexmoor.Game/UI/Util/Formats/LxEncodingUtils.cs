using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>The byte and text conversions with which a save leaves the device.</summary>
public static class LxEncodingUtils
{
    public static string EncodeBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] DecodeBase64(string text) => Convert.FromBase64String(text);

    public static string GenerateMD5(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Runs on a pool thread: leave the array alone until the task is done.</summary>
    public static Task<byte[]> GZipCompress(byte[] bytes) => Background.Run(() => GZip(bytes));

    /// <summary>The same as <see cref="GZipCompress"/>, on the calling thread.</summary>
    public static byte[] GZip(byte[] bytes)
    {
        if (bytes.Length == 0)
            return [];
        var output = new MemoryStream();
        using (var zip = new GZipStream(output, CompressionLevel.Optimal))
            zip.Write(bytes);
        return output.ToArray();
    }

    /// <inheritdoc cref="GZipCompress"/>
    /// <remarks>Only the first GZip member is read; any bytes after it are left alone.</remarks>
    public static Task<byte[]> GZipDecompress(byte[] bytes) => Background.Run(() => GZipMember.Decompress(bytes));
}
