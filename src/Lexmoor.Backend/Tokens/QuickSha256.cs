using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>
/// SHA-256 through the system's OpenSSL's own functions for it, where they are there and hash as the runtime does; the
/// runtime's hash elsewhere.
/// </summary>
/// <remarks>
/// The runtime's one-shot hash goes through OpenSSL 3's generic digest calls, which look the algorithm up among the
/// providers for every hash, under a lock and a count of references that every thread shares. A login hashes four
/// texts (its device's secret, the token it was shown, the part of the new one that is signed, and the new token): on
/// two cores each took some 0.8 µs so, and 0.3 µs through the functions that only hash.
/// </remarks>
internal static partial class QuickSha256
{
    private const string Library = "libcrypto.so.3";

    // OpenSSL's SHA256_CTX is 112 bytes; it is given some room to spare.
    private const int ContextBytes = 128;

    private static readonly bool Direct = Works();

    /// <summary>Writes the data's SHA-256 to the 32 bytes of the destination.</summary>
    public static void Hash(ReadOnlySpan<byte> data, Span<byte> destination)
    {
        if (Direct)
            Own(data, destination);
        else
            SHA256.HashData(data, destination);
    }

    private static void Own(ReadOnlySpan<byte> data, Span<byte> destination)
    {
        Span<byte> context = stackalloc byte[ContextBytes];
        if (
            Init(context) != 1
            || Update(context, data, (nuint)data.Length) != 1
            || Final(destination[..SHA256.HashSizeInBytes], context) != 1
        )
            throw new CryptographicException("OpenSSL could not hash.");
    }

    private static bool Works()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            byte[] probe = [.. "a first hash, longer than one block of sixty-four bytes, so that it takes two"u8];
            Span<byte> own = stackalloc byte[SHA256.HashSizeInBytes];
            Own(probe, own);
            return own.SequenceEqual(SHA256.HashData(probe));
        }
        catch (Exception error)
            when (error is DllNotFoundException or EntryPointNotFoundException or CryptographicException)
        {
            return false;
        }
    }

    [LibraryImport(Library, EntryPoint = "SHA256_Init")]
    private static partial int Init(Span<byte> context);

    [LibraryImport(Library, EntryPoint = "SHA256_Update")]
    private static partial int Update(Span<byte> context, ReadOnlySpan<byte> data, nuint length);

    [LibraryImport(Library, EntryPoint = "SHA256_Final")]
    private static partial int Final(Span<byte> hash, Span<byte> context);
}
