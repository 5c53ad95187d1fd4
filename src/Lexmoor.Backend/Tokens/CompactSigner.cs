using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>
/// Writes and checks tokens in the compact form, the header, the claims and the signature in base64url joined by dots,
/// with one key and one fixed header.
/// </summary>
/// <remarks>
/// The header is the one the token library wrote before, so that the tokens issued then are read as ever. Signing the
/// two joined parts directly spares the library's own work around a signature, which in a login weighed more than
/// everything else but the signature.
/// </remarks>
internal sealed class CompactSigner
{
    private readonly string _header;
    private readonly SignData _sign;
    private readonly Func<ReadOnlySpan<byte>, ReadOnlySpan<byte>, bool> _verify;

    private delegate byte[] SignData(ReadOnlySpan<byte> data);

    private CompactSigner(string algorithm, SignData sign, Func<ReadOnlySpan<byte>, ReadOnlySpan<byte>, bool> verify)
    {
        Algorithm = algorithm;
        _header = Base64Url.EncodeToString(Encoding.UTF8.GetBytes($$"""{"alg":"{{algorithm}}","typ":"JWT"}"""));
        (_sign, _verify) = (sign, verify);
    }

    /// <summary>The algorithm that the header names.</summary>
    public string Algorithm { get; }

    public static CompactSigner Rs256(RSA key)
    {
        SignData sign = ReadyRsaSigner.TryCreate(key) is { } ready
            ? ready.Sign
            : data => key.SignData(data, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return new(
            "RS256",
            sign,
            (data, signature) => key.VerifyData(data, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
        );
    }

    /// <summary>The signature is the two numbers of P-256 side by side, as tokens take it.</summary>
    public static CompactSigner Es256(ECDsa key) =>
        new(
            "ES256",
            data => key.SignData(data, HashAlgorithmName.SHA256),
            (data, signature) => key.VerifyData(data, signature, HashAlgorithmName.SHA256)
        );

    /// <summary>Signs the claims, a JSON object in UTF-8.</summary>
    public string Sign(ReadOnlySpan<byte> claims)
    {
        var length = _header.Length + 1 + Base64Url.GetEncodedLength(claims.Length);
        var rented = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var signed = rented.AsSpan(0, length);
            Encoding.ASCII.GetBytes(_header, signed);
            signed[_header.Length] = (byte)'.';
            Base64Url.EncodeToUtf8(claims, signed[(_header.Length + 1)..]);
            var signature = _sign(signed);
            // The token's text is made once, at its length, rather than in parts that are then joined.
            return string.Create(
                length + 1 + Base64Url.GetEncodedLength(signature.Length),
                (rented, length, signature),
                static (text, parts) =>
                {
                    Encoding.ASCII.GetChars(parts.rented.AsSpan(0, parts.length), text);
                    text[parts.length] = '.';
                    Base64Url.EncodeToChars(parts.signature, text[(parts.length + 1)..]);
                }
            );
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Whether the token begins with this signer's header; only then can <see cref="Verify"/> judge it.</summary>
    public bool Wrote(string token) =>
        token.Length > _header.Length
        && token[_header.Length] == '.'
        && token.StartsWith(_header, StringComparison.Ordinal);

    /// <summary>Whether the token is of three parts and its signature is this key's over the first two.</summary>
    public bool Verify(string token)
    {
        var end = token.LastIndexOf('.');
        if (end <= _header.Length || token.AsSpan(_header.Length + 1, end - _header.Length - 1).Contains('.'))
            return false;
        // A character outside ASCII would be narrowed to another, so it must not reach the check.
        if (!Ascii.IsValid(token))
            return false;
        // Decoding throws on a character outside the alphabet, rather than say no.
        var encoded = token.AsSpan(end + 1);
        if (!Base64Url.IsValid(encoded))
            return false;
        var signed = Encoding.ASCII.GetBytes(token, 0, end);
        return _verify(signed, Base64Url.DecodeFromChars(encoded));
    }
}
