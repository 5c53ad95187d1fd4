using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Lexmoor.Backend;

/// <summary>Signs the backend's tokens and checks the ones it is shown.</summary>
public sealed class TokenAuthority
{
    /// <summary>The client picks its network by how the issuer begins.</summary>
    public const string Issuer = "bw-services-prod-lexmoor";

    private const string KindClaim = "token_use";

    // An app token ships with the game, so it has to outlast it.
    private static readonly DateTimeOffset AppTokenExpiry = new(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly TokenMemory _checked = new();
    private readonly SignedMemory _signed = new();
    private readonly JsonWebTokenHandler _handler = new();
    private readonly CompactSigner _rsa;
    private readonly CompactSigner _ecdsa;
    private readonly TokenValidationParameters _validation;
    private readonly string _audience;
    private readonly TimeProvider _time;

    public TokenAuthority(SigningKeys keys, string audience, TimeProvider time)
    {
        (_audience, _time) = (audience, time);
        _rsa = CompactSigner.Rs256(keys.Rsa);
        _ecdsa = CompactSigner.Es256(keys.Ecdsa);
        _validation = new TokenValidationParameters
        {
            IssuerSigningKeys = [new RsaSecurityKey(keys.Rsa), new ECDsaSecurityKey(keys.Ecdsa)],
            ValidAlgorithms = [SecurityAlgorithms.RsaSha256, SecurityAlgorithms.EcdsaSha256],
            ValidIssuer = Issuer,
            ValidAudience = audience,
            // The library would read the system clock; Verify checks the expiry against ours.
            ValidateLifetime = false,
        };
    }

    // The app token comes with every request made before there is a player, a login's among them, so its text is
    // known apart with its claims, rather than looked up by the digest of its text each time.
    private KnownToken? _appToken;

    private sealed record KnownToken(string Text, TokenClaims Claims);

    /// <summary>The same text for as long as the key and the app id stay the same.</summary>
    public string IssueAppToken()
    {
        var token = Sign(TokenKinds.App, _audience, AppTokenExpiry, []);
        if (TokenDigest.Of(token) is { } digest && _signed.Find(digest) is { } claims)
            Volatile.Write(ref _appToken, new KnownToken(token, claims));
        return token;
    }

    /// <summary>Signs a token now.</summary>
    public string Issue(string kind, string subject, TimeSpan lifetime, Dictionary<string, object?>? claims = null) =>
        Prepare(kind, subject, lifetime, claims).Text;

    /// <summary>Settles a token's claims and time now, and signs it when it is written out.</summary>
    public PendingToken Prepare(
        string kind,
        string subject,
        TimeSpan lifetime,
        Dictionary<string, object?>? claims = null
    )
    {
        var now = _time.GetUtcNow();
        // The caller's claims may go into several tokens, so each token has a copy of its own, which Sign completes.
        Dictionary<string, object?> all = new((claims?.Count ?? 0) + ClaimsAdded);
        if (claims is not null)
        {
            foreach (var (name, value) in claims)
                all[name] = value;
        }
        all["iat"] = now.ToUnixTimeSeconds();
        // As text, so that the claims remembered read as the ones written.
        all["jti"] = RandomId();
        return new PendingToken(() => Sign(kind, subject, now + lifetime, all));
    }

    // The claims that Prepare and Sign add to the caller's.
    private const int ClaimsAdded = 7;

    /// <summary>A random id in the form of a version 4 GUID, from the cryptographic library's generator.</summary>
    /// <remarks>A new GUID reads the system's random source, a system call each time; a busy server signs thousands
    /// of tokens a second, and the library's generator draws from the same source only now and then. Each thread
    /// draws the bytes of 32 ids at once and hands them out in turn: a draw from the library took nearly as long
    /// for 512 bytes as for 16, some 1 µs on each of two cores drawing at once.</remarks>
    private static string RandomId()
    {
        var drawn = t_randomBytes ??= new byte[IdsDrawnAtOnce * 16];
        if (t_randomTaken is 0 or >= IdsDrawnAtOnce * 16)
        {
            RandomNumberGenerator.Fill(drawn);
            t_randomTaken = 0;
        }
        var bytes = drawn.AsSpan(t_randomTaken, 16);
        t_randomTaken += 16;
        // The version (4, random) in the high nibble of the seventh byte, the variant (10xx) in the ninth.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        var id = new Guid(bytes).ToString();
        // The bytes handed out are no longer kept.
        bytes.Clear();
        return id;
    }

    private const int IdsDrawnAtOnce = 32;

    [ThreadStatic]
    private static byte[]? t_randomBytes;

    [ThreadStatic]
    private static int t_randomTaken;

    /// <summary>The token's claims, or null unless its signature, algorithm, issuer, audience, kind and expiry all hold.</summary>
    public TokenClaims? Verify(string? token, string kind, bool acceptExpired = false)
    {
        if (string.IsNullOrEmpty(token) || Check(token) is not { } claims)
            return null;
        return
            claims.Text(KindClaim) == kind
            && claims.Algorithm == CredentialsFor(kind).Algorithm
            && (acceptExpired || claims.ExpiresAt >= _time.GetUtcNow())
            ? claims
            : null;
    }

    // A signature that held once holds for good, and checking it costs more than the rest of most requests, so the
    // tokens in use are checked once. A token that this backend signed needs no check at all: it is remembered with
    // its claims as it is signed, and a token presented is found there only if it is that very text, which no one
    // without the key can make. A client most often presents the token it was given last (a login its player
    // token, a game request its session token), so the two are remembered apart, and a burst of logins does not push
    // out the session tokens in use. Whatever may change (the expiry, the player) is looked at every time.
    private TokenClaims? Check(string token)
    {
        if (Volatile.Read(ref _appToken) is { } app && string.Equals(token, app.Text, StringComparison.Ordinal))
            return app.Claims;
        var digest = TokenDigest.Of(token);
        if (digest is { } known && (_signed.Find(known) ?? _checked.Find(known)) is { } remembered)
            return remembered;
        if (CheckOwn(token) is not { } verified)
            return null;
        var claims = new TokenClaims(verified);
        if (digest is { } checkedNow)
            _checked.Add(checkedNow, claims);
        return claims;
    }

    // A token in one of the two headers that this backend writes is checked here, in a fraction of the library's time.
    // Any other header is the library's to judge, so that it is refused for the same reasons as ever.
    private JsonWebToken? CheckOwn(string token)
    {
        var signer =
            _rsa.Wrote(token) ? _rsa
            : _ecdsa.Wrote(token) ? _ecdsa
            : null;
        if (signer is null)
        {
            // With fixed keys nothing is fetched, so the task has already completed.
            var result = _handler.ValidateTokenAsync(token, _validation).GetAwaiter().GetResult();
            return result.IsValid ? result.SecurityToken as JsonWebToken : null;
        }
        if (!signer.Verify(token))
            return null;
        try
        {
            var verified = new JsonWebToken(token);
            return verified.Issuer == Issuer && verified.Audiences.Contains(_audience) ? verified : null;
        }
        catch (ArgumentException)
        {
            // The library's own exceptions for a malformed token derive from this one.
            return null;
        }
    }

    /// <summary>As <see cref="Verify"/>, but refuses the request when the token does not hold.</summary>
    public TokenClaims Require(string? token, string kind) =>
        Verify(token, kind) ?? throw ApiException.Unauthorized($"The {kind} token is invalid or has expired.");

    // The game's platform library refuses a player token of any algorithm but RS256.
    private CompactSigner CredentialsFor(string kind) => kind is TokenKinds.App or TokenKinds.Player ? _rsa : _ecdsa;

    private string Sign(string kind, string subject, DateTimeOffset expiry, Dictionary<string, object?> claims)
    {
        var expires = expiry.ToUnixTimeSeconds();
        claims["iss"] = Issuer;
        claims["aud"] = _audience;
        claims["sub"] = subject;
        claims["exp"] = expires;
        claims[KindClaim] = kind;
        var signer = CredentialsFor(kind);
        var token = signer.Sign(ClaimsJson(claims));
        _signed.Add(
            TokenDigest.Of(token) ?? throw new InvalidOperationException("A token was written outside ASCII."),
            signer.Algorithm,
            subject,
            expires,
            claims
        );
        return token;
    }

    // Each thread writes its tokens' claims into a buffer and a writer of its own, kept from one token to the next.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_claims;

    [ThreadStatic]
    private static Utf8JsonWriter? t_json;

    /// <summary>The claims as the serializer writes a dictionary of them, in their order, the common values written
    /// straight; a claim whose value is null is left out. The bytes are the thread's own until its next call.</summary>
    private static ReadOnlySpan<byte> ClaimsJson(Dictionary<string, object?> claims)
    {
        var buffer = t_claims ??= new ArrayBufferWriter<byte>(1024);
        buffer.ResetWrittenCount();
        var json = t_json ??= new Utf8JsonWriter(buffer);
        json.Reset(buffer);
        json.WriteStartObject();
        foreach (var (name, value) in claims)
        {
            switch (value)
            {
                case null:
                    break;
                case string text:
                    json.WriteString(name, text);
                    break;
                case long number:
                    json.WriteNumber(name, number);
                    break;
                case Dictionary<string, string> texts:
                    json.WriteStartObject(name);
                    foreach (var (key, text) in texts)
                        json.WriteString(key, text);
                    json.WriteEndObject();
                    break;
                default:
                    json.WritePropertyName(name);
                    JsonSerializer.Serialize(json, value, value?.GetType() ?? typeof(object));
                    break;
            }
        }
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>Tokens with their claims, as many as are in use on a busy server; when it is full it starts again.</summary>
    /// <remarks>
    /// A token is known by its digest rather than its text: the text of every token signed would otherwise outlive
    /// its reply, and on a busy server each young collection moved a few megabytes of remembered tokens to the
    /// older generations while the other cores waited.
    /// </remarks>
    private sealed class TokenMemory
    {
        private const int MaxRemembered = 2048;

        private readonly ConcurrentDictionary<TokenDigest, TokenClaims> _tokens = new();
        private int _count;

        public TokenClaims? Find(TokenDigest digest) => _tokens.TryGetValue(digest, out var claims) ? claims : null;

        public void Add(TokenDigest digest, TokenClaims claims)
        {
            // A dictionary's count takes every one of its locks, so the tokens added are counted here.
            if (_tokens.TryAdd(digest, claims) && Interlocked.Increment(ref _count) > MaxRemembered)
            {
                _tokens.Clear();
                Interlocked.Exchange(ref _count, 0);
            }
        }
    }

    /// <summary>The tokens signed here with their claims, as many as are in use on a busy server; when it is full it
    /// starts again.</summary>
    /// <remarks>
    /// A token stays here for as long as a busy server takes to sign a couple of thousand more, a few tenths of a
    /// second: long enough for the collector to move the objects that held it to its older generations, which then
    /// had to be collected for them, most of a busy server's collections. So the digests are kept in a table of
    /// values, the claims as text in one array made once, and a token found is read out into claims of its own, which
    /// die young with the request that asked.
    /// </remarks>
    private sealed class SignedMemory
    {
        private const int MaxRemembered = 2048;

        // Room for a token's algorithm, expiry, subject and claims of text, each text after its length; a token of
        // more is not remembered, and is checked by its signature when it comes back.
        private const int SlotLength = 512;

        private readonly Lock _gate = new();
        private readonly Dictionary<TokenDigest, int> _slots = [];
        private char[]? _texts;
        private int _next;

        public TokenClaims? Find(TokenDigest digest)
        {
            lock (_gate)
            {
                return _slots.TryGetValue(digest, out var slot)
                    ? Read(_texts.AsSpan(slot * SlotLength, SlotLength))
                    : null;
            }
        }

        /// <param name="claims">The claims as they were written into the token: of them, those whose value is text.</param>
        public void Add(
            TokenDigest digest,
            string algorithm,
            string subject,
            long expires,
            Dictionary<string, object?> claims
        )
        {
            Span<char> entry = stackalloc char[SlotLength];
            if (Write(entry, algorithm, subject, expires, claims) is not { } length)
                return;
            lock (_gate)
            {
                if (_slots.ContainsKey(digest))
                    return;
                if (_next == MaxRemembered)
                {
                    _slots.Clear();
                    _next = 0;
                }
                // Only the slots used are ever written, so a backend that signs a few tokens touches a few pages.
                _texts ??= GC.AllocateUninitializedArray<char>(MaxRemembered * SlotLength);
                entry[..length].CopyTo(_texts.AsSpan(_next * SlotLength));
                _slots.Add(digest, _next++);
            }
        }

        private static int? Write(
            Span<char> entry,
            string algorithm,
            string subject,
            long expires,
            Dictionary<string, object?> claims
        )
        {
            var at = 0;
            var texts = 0;
            foreach (var claim in claims)
                texts += claim.Value is string ? 1 : 0;
            for (var part = 0; part < 4; part++)
                entry[at++] = (char)(expires >> (16 * part));
            entry[at++] = (char)texts;
            if (!Put(entry, ref at, algorithm) || !Put(entry, ref at, subject))
                return null;
            foreach (var (name, value) in claims)
            {
                if (value is string text && (!Put(entry, ref at, name) || !Put(entry, ref at, text)))
                    return null;
            }
            return at;
        }

        private static bool Put(Span<char> entry, ref int at, string text)
        {
            if (entry.Length - at < 1 + text.Length)
                return false;
            entry[at++] = (char)text.Length;
            text.CopyTo(entry[at..]);
            at += text.Length;
            return true;
        }

        private static TokenClaims Read(ReadOnlySpan<char> entry)
        {
            var at = 0;
            long expires = 0;
            for (var part = 0; part < 4; part++)
                expires |= (long)entry[at++] << (16 * part);
            var texts = new KeyValuePair<string, string>[entry[at++]];
            var algorithm = Take(entry, ref at);
            var subject = Take(entry, ref at);
            for (var i = 0; i < texts.Length; i++)
            {
                var name = Take(entry, ref at);
                texts[i] = KeyValuePair.Create(name, Take(entry, ref at));
            }
            return new TokenClaims(algorithm, subject, DateTimeOffset.FromUnixTimeSeconds(expires), texts);
        }

        private static string Take(ReadOnlySpan<char> entry, ref int at)
        {
            var length = entry[at++];
            var text = new string(entry.Slice(at, length));
            at += length;
            return text;
        }
    }

    /// <summary>The SHA-256 of a token's text, which no one can give a second text.</summary>
    private readonly record struct TokenDigest(UInt128 First, UInt128 Second)
    {
        private const int MostOnTheStack = 2048;

        /// <summary>Null for a text outside ASCII, which is no token that this backend wrote, and is not remembered.</summary>
        public static TokenDigest? Of(string token)
        {
            if (!Ascii.IsValid(token))
                return null;
            var rented = token.Length > MostOnTheStack ? ArrayPool<byte>.Shared.Rent(token.Length) : null;
            try
            {
                var text = (rented ?? stackalloc byte[MostOnTheStack])[..token.Length];
                Encoding.ASCII.GetBytes(token, text);
                Span<UInt128> hash = stackalloc UInt128[2];
                QuickSha256.Hash(text, MemoryMarshal.AsBytes(hash));
                return new(hash[0], hash[1]);
            }
            finally
            {
                if (rented is not null)
                    ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }
}
