using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Lexmoor.Backend;

/// <summary>
/// Makes RS256 signatures through the system's OpenSSL, with signing contexts that are set up once and then handed from
/// one signature to the next.
/// </summary>
/// <remarks>
/// The runtime's own call makes and sets up a context for every signature, and OpenSSL 3 looks the algorithm up among
/// its providers each time, under locks that the threads of a busy server share. On four cores signing logins that
/// came to some 2 % of the signatures that OpenSSL's own benchmark makes. A signature in PKCS #1 v1.5 is the same bytes
/// whoever makes it, and <see cref="TryCreate"/> checks one against the runtime's before it is used.
/// <para>Each context signs with a copy of the key of its own. OpenSSL blinds every signature with numbers that it keeps
/// with the key and moves on after each, and a key shared by the threads that sign had them take a lock for that, in
/// turn: on two cores signing logins, a thread waited there for one signature in seven, and its core was left idle or
/// handed to another thread.</para>
/// </remarks>
internal sealed partial class ReadyRsaSigner
{
    private const string Library = "libcrypto.so.3";
    private const int Pkcs1Padding = 1;

    private readonly SafeEvpPKeyHandle _key;
    private readonly int _length;

    // A bag hands a thread back the context it gave back last, so the threads seldom meet over one.
    private readonly ConcurrentBag<Context> _ready = [];

    private ReadyRsaSigner(SafeEvpPKeyHandle key, int length) => (_key, _length) = (key, length);

    /// <summary>A signer for the key, or null where OpenSSL 3 is not the system's library or signs otherwise.</summary>
    public static ReadyRsaSigner? TryCreate(RSA key)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            SafeEvpPKeyHandle handle;
            if (key is RSAOpenSsl own)
                handle = own.DuplicateKeyHandle();
            else
            {
                using var copy = new RSAOpenSsl(key.ExportParameters(includePrivateParameters: true));
                handle = copy.DuplicateKeyHandle();
            }
            var signer = new ReadyRsaSigner(handle, key.KeySize / 8);
            byte[] probe = [.. "a first signature"u8];
            return signer.Sign(probe).AsSpan().SequenceEqual(Runtime(key, probe)) ? signer : null;
        }
        catch (Exception error)
            when (error
                    is DllNotFoundException
                        or EntryPointNotFoundException
                        or CryptographicException
                        or PlatformNotSupportedException
            )
        {
            return null;
        }
    }

    /// <summary>The signature of the data's SHA-256.</summary>
    public byte[] Sign(ReadOnlySpan<byte> data)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        QuickSha256.Hash(data, hash);
        var context = _ready.TryTake(out var taken) ? taken : Context.For(_key);
        var signature = new byte[_length];
        var length = (nuint)signature.Length;
        if (SignHash(context, signature, ref length, hash, (nuint)hash.Length) != 1 || length != (nuint)_length)
        {
            // A context that failed may be left half way; it goes, and so does what OpenSSL noted of the failure.
            context.Dispose();
            ClearErrors();
            throw new CryptographicException("OpenSSL could not sign a token.");
        }
        _ready.Add(context);
        return signature;
    }

    private static byte[] Runtime(RSA key, byte[] data) =>
        key.SignData(data, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);

    /// <summary>An EVP_PKEY_CTX ready to sign SHA-256 hashes in PKCS #1 v1.5.</summary>
    private sealed class Context : SafeHandle
    {
        public Context()
            : base(0, ownsHandle: true) { }

        public override bool IsInvalid => handle == 0;

        public static Context For(SafeEvpPKeyHandle key)
        {
            var copy = DuplicateKey(key);
            if (copy == 0)
            {
                ClearErrors();
                throw new CryptographicException("OpenSSL could not copy the signing key.");
            }
            // The context holds a reference of its own to the copy, which goes with it.
            var context = NewContext(copy, 0);
            FreeKey(copy);
            if (
                context.IsInvalid
                || SignInit(context) != 1
                || SetPadding(context, Pkcs1Padding) != 1
                || SetDigest(context, Sha256()) != 1
            )
            {
                context.Dispose();
                ClearErrors();
                throw new CryptographicException("OpenSSL could not make a signing context.");
            }
            return context;
        }

        protected override bool ReleaseHandle()
        {
            FreeContext(handle);
            return true;
        }
    }

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_CTX_new")]
    private static partial Context NewContext(nint key, nint engine);

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_dup")]
    private static partial nint DuplicateKey(SafeEvpPKeyHandle key);

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_free")]
    private static partial void FreeKey(nint key);

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_CTX_free")]
    private static partial void FreeContext(nint context);

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_sign_init")]
    private static partial int SignInit(Context context);

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_CTX_set_rsa_padding")]
    private static partial int SetPadding(Context context, int padding);

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_CTX_set_signature_md")]
    private static partial int SetDigest(Context context, nint digest);

    [LibraryImport(Library, EntryPoint = "EVP_sha256")]
    private static partial nint Sha256();

    [LibraryImport(Library, EntryPoint = "EVP_PKEY_sign")]
    private static partial int SignHash(
        Context context,
        Span<byte> signature,
        ref nuint length,
        ReadOnlySpan<byte> hash,
        nuint hashLength
    );

    [LibraryImport(Library, EntryPoint = "ERR_clear_error")]
    private static partial void ClearErrors();
}
