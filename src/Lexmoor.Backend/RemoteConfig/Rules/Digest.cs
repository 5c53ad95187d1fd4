using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>Numbers and names that depend on content alone, and so are the same after a restart.</summary>
internal static class Digest
{
    /// <summary>Lower-case hexadecimal, since the client makes file names of it.</summary>
    public static string Of(params object?[] content) => Convert.ToHexStringLower(Hash(content), 0, 8);

    /// <summary>Evenly spread from 0 up to, but not including, 1.</summary>
    public static double Fraction(params object?[] content) =>
        BinaryPrimitives.ReadUInt32BigEndian(Hash(content)) / (uint.MaxValue + 1.0);

    private static byte[] Hash(object?[] content) =>
        SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(content, Json.Wire));
}
