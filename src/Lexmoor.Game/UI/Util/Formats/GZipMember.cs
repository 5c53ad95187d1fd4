using System.Buffers.Binary;
using System.IO.Compression;

namespace LexmoorSolitaire;

/// <summary>Unpacks the first member of GZip data, and nothing after it.</summary>
/// <remarks>
/// The run time's GZip reader reads on into any member that follows the first and hands back both members' data
/// joined. A save is one member; whatever follows it is not part of the save, so only the first member's DEFLATE data
/// is unpacked here, and its trailer checked by hand.
/// </remarks>
internal static class GZipMember
{
    private const byte TextFlag = 1,
        HeaderCrcFlag = 2,
        ExtraFlag = 4,
        NameFlag = 8,
        CommentFlag = 16;

    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Decompress(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length == 0)
            return [];
        var start = HeaderLength(bytes);
        var output = new MemoryStream();
        using (var input = new MemoryStream(bytes, start, bytes.Length - start, writable: false))
        using (var deflate = new DeflateStream(input, CompressionMode.Decompress))
            deflate.CopyTo(output);
        var data = output.ToArray();
        CheckTrailer(bytes.AsSpan(start), data);
        return data;
    }

    private static int HeaderLength(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 10 || bytes[0] != 0x1F || bytes[1] != 0x8B || bytes[2] != 8)
            throw new InvalidDataException("The data is not GZip.");
        var flags = bytes[3];
        if ((flags & ~(TextFlag | HeaderCrcFlag | ExtraFlag | NameFlag | CommentFlag)) != 0)
            throw new InvalidDataException("The GZip header has unknown flags set.");
        var at = 10;
        if ((flags & ExtraFlag) != 0)
            at += 2 + BinaryPrimitives.ReadUInt16LittleEndian(Field(bytes, at, 2));
        if ((flags & NameFlag) != 0)
            at = PastZero(bytes, at);
        if ((flags & CommentFlag) != 0)
            at = PastZero(bytes, at);
        if ((flags & HeaderCrcFlag) != 0)
            at += 2;
        return at <= bytes.Length ? at : throw CutShort();
    }

    private static ReadOnlySpan<byte> Field(ReadOnlySpan<byte> bytes, int at, int length) =>
        at + length <= bytes.Length ? bytes.Slice(at, length) : throw CutShort();

    private static int PastZero(ReadOnlySpan<byte> bytes, int at)
    {
        var zero = bytes[Math.Min(at, bytes.Length)..].IndexOf((byte)0);
        return zero < 0 ? throw CutShort() : at + zero + 1;
    }

    private static InvalidDataException CutShort() => new("The GZip header is cut short.");

    // The DEFLATE reader does not tell where the compressed data ended, so the trailer, the check and length of what
    // came out, is looked for after the header: a member that was damaged or cut short has no such trailer.
    private static void CheckTrailer(ReadOnlySpan<byte> afterHeader, byte[] data)
    {
        Span<byte> trailer = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32(data));
        BinaryPrimitives.WriteUInt32LittleEndian(trailer[4..], (uint)data.Length);
        if (afterHeader.IndexOf(trailer) < 0)
            throw new InvalidDataException("The GZip data is damaged: its check does not match what it holds.");
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = uint.MaxValue;
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
