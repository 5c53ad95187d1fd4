/*
 * Turns a secret into prefixed Base64 text and back, and keeps such text in one file per name.
 * Write goes through Protect and Read through TryUnprotect; both take the key from LoadKey, which
 * creates it when needed. The encoded bytes are nonce, tag, then ciphertext, and both directions
 * must slice them alike.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Motor;

/// <summary>Keeps secrets encrypted with AES-GCM, under a key in a file that only its owner can read.</summary>
public static class CredentialFile
{
    private const string Prefix = "enc1:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    /// <summary>
    /// Stops two threads from each creating a key. Write already holds it when Protect reaches
    /// LoadKey, which works because a Lock can be re-entered by its own thread.
    /// </summary>
    private static readonly Lock Gate = new();

    private static string Folder => Path.Combine(Folders.Persistent, "credentials");

    /// <summary>The named secret; null when there is none or it cannot be decrypted.</summary>
    public static string? Read(string name) =>
        File.Exists(PathOf(name)) && TryUnprotect(File.ReadAllText(PathOf(name)), out var secret) ? secret : null;

    public static void Write(string name, string secret)
    {
        lock (Gate)
            AtomicFile.Write(PathOf(name), Encoding.UTF8.GetBytes(Protect(secret)), ownerOnly: true);
    }

    public static void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
            File.Delete(PathOf(name));
    }

    public static bool IsProtected(string text) => text.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Encrypts a secret into text that may be stored anywhere, such as in a preference.</summary>
    public static string Protect(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var box = new byte[NonceSize + TagSize + plain.Length].AsSpan();
        // GCM must not reuse a nonce under one key, so each call draws a new one and the same
        // secret gives different text.
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(LoadKey(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[(NonceSize + TagSize)..], box.Slice(NonceSize, TagSize));
        return Prefix + Convert.ToBase64String(box);
    }

    public static bool TryUnprotect(string text, [NotNullWhen(true)] out string? secret)
    {
        secret = null;
        var buffer = new byte[text.Length].AsSpan();
        if (!IsProtected(text) || !Convert.TryFromBase64String(text[Prefix.Length..], buffer, out var length))
            return false;
        // An empty secret still takes 12 + 16 = 28 bytes; with fewer, the array size below would
        // be negative.
        if (length < NonceSize + TagSize)
            return false;

        var plain = new byte[length - NonceSize - TagSize];
        using var cipher = new AesGcm(LoadKey(), TagSize);
        try
        {
            // Throws when the tag does not match, as after a change of key.
            cipher.Decrypt(
                buffer[..NonceSize],
                buffer[(NonceSize + TagSize)..length],
                buffer.Slice(NonceSize, TagSize),
                plain
            );
        }
        catch (CryptographicException)
        {
            return false;
        }
        secret = Encoding.UTF8.GetString(plain);
        return true;
    }

    /// <summary>
    /// Escaping keeps separators out of the file name: "a/b" becomes "a%2Fb.secret".
    /// </summary>
    private static string PathOf(string name) => Path.Combine(Folder, Uri.EscapeDataString(name) + ".secret");

    private static byte[] LoadKey()
    {
        lock (Gate)
        {
            var path = Path.Combine(Folder, "key");
            // A key file of any other length is replaced, after which secrets encrypted under the
            // former key no longer decrypt.
            if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored)
                return stored;
            var key = RandomNumberGenerator.GetBytes(KeySize);
            AtomicFile.Write(path, key, ownerOnly: true);
            return key;
        }
    }
}
