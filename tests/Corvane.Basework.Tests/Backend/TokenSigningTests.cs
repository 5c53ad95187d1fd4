/*
 * Checks the tokens that TokenAuthority issues and verifies against .NET's own RSA and ECDSA and
 * against JsonWebTokenHandler. Player tokens are signed with RS256 and session tokens with ES256,
 * and a token passes only as the kind it was issued for. All tests share one lazily made pair of
 * keys, while each gets its own TokenAuthority, and some make two over the same keys to compare a
 * remembered token with one checked by signature. Verify answers a refusal with null, so the tests
 * look for null and not for exceptions.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lexmoor.Backend;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Corvane.Basework.Tests;

/// <summary>The tokens the backend writes itself, held against what the token library writes and accepts.</summary>
public sealed class TokenSigningTests
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    // Making a key takes longer than the tests do.
    private static readonly Lazy<SigningKeys> Keys = new(() =>
        new SigningKeys(RSA.Create(2048), ECDsa.Create(ECCurve.NamedCurves.nistP256))
    );

    /// <summary>
    /// Made anew for each test, so the tokens one test has signed are not remembered in the next.
    /// </summary>
    private readonly TokenAuthority _tokens = new(Keys.Value, "lexmoor", TimeProvider.System);

    [Fact]
    public void APlayerTokenIsTheOneTheLibraryWouldWriteAndTheGameReadsIt()
    {
        var token = _tokens.Issue(
            TokenKinds.Player,
            "player-1",
            Hour,
            new()
            {
                ["did"] = "device-1",
                ["app_version"] = "1.2.3",
                ["identities"] = new Dictionary<string, string> { ["custom.x"] = "<é+&>" },
                ["time_offset"] = null,
            }
        );

        // RS256 signatures are deterministic, so the same header and claims give the same text.
        var claims = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(token.Split('.')[1]));
        // Fed the very claims of our token, so the random id and the times agree. The default
        // times are switched off to keep the library from adding its own, and a key without a
        // KeyId puts no kid in the header.
        var library = new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(
            claims,
            new SigningCredentials(new RsaSecurityKey(Keys.Value.Rsa), SecurityAlgorithms.RsaSha256)
        );
        // Compares the whole text, so the order of the header's members counts as well as the
        // signature.
        Assert.Equal(library, token);

        // The claims are written as the serializer writes them, escapes and all.
        Assert.Contains(
            JsonSerializer.Serialize(new Dictionary<string, string> { ["custom.x"] = "<é+&>" }),
            claims,
            StringComparison.Ordinal
        );

        var read = new PlayerAccessToken(token);
        Assert.Equal(("player-1", "device-1", "RS256"), (read.PlayerId, read.SyntheticDeviceId, read.Algorithm));
        Assert.Equal("<é+&>", read.Identities["custom.x"]);
        Assert.NotNull(_tokens.Verify(token, TokenKinds.Player));
    }

    /// <summary>Signing contexts are handed from one signature to the next across threads: none may mix two up. Each
    /// thread also draws its tokens' random ids some at a time: none may be handed out twice.</summary>
    [Fact]
    public async Task PlayerTokensSignedOnManyThreadsAtOnceAreEachTheirTextsSignature()
    {
        // Sixteen tasks sign 25 tokens each, 400 in all. The names differ, so no two tokens have
        // the same text to sign.
        var tokens = await Task.WhenAll(
            Enumerable
                .Range(0, 16)
                .Select(thread =>
                    Task.Run(() =>
                        Enumerable
                            .Range(0, 25)
                            .Select(i => _tokens.Issue(TokenKinds.Player, $"player-{thread}-{i}", Hour))
                            .ToArray()
                    )
                )
        );

        foreach (var token in tokens.SelectMany(each => each))
        {
            var (header, claims, signature) = Split(token);
            // Signed again here, one at a time after the parallel work is over. PKCS#1 v1.5
            // padding has no random part, so a sound signature must match to the last character.
            var expected = Keys.Value.Rsa.SignData(
                Encoding.ASCII.GetBytes($"{header}.{claims}"),
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            );
            Assert.Equal(Base64Url.EncodeToString(expected), signature);
        }

        var ids = tokens
            .SelectMany(each => each)
            .Select(token =>
                JsonDocument
                    .Parse(Base64Url.DecodeFromChars(Split(token).Claims))
                    .RootElement.GetProperty("jti")
                    .GetString()
            )
            .ToList();
        // Compares the 400 ids as text, across threads as well as within one.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Ids drawn in bulk must still carry the version bits of a random GUID, not just raw
        // random bytes.
        Assert.All(ids, id => Assert.Equal(4, Guid.Parse(id!).Version));
    }

    [Fact]
    public async Task ASessionTokenIsP256AndTheLibraryAcceptsIt()
    {
        // ECDSA signatures normally differ each time, so the text cannot be compared with the
        // library's as for RS256. The library validates the token instead.
        var token = _tokens.Issue(TokenKinds.Session, "player-1", Hour);

        var result = await new JsonWebTokenHandler().ValidateTokenAsync(
            token,
            new TokenValidationParameters
            {
                IssuerSigningKey = new ECDsaSecurityKey(Keys.Value.Ecdsa),
                ValidIssuer = TokenAuthority.Issuer,
                ValidAudience = "lexmoor",
            }
        );
        // ValidateTokenAsync reports a refusal in its result rather than throwing, so its message
        // is passed on to the assertion.
        Assert.True(result.IsValid, result.Exception?.Message);
        Assert.Equal("ES256", ((JsonWebToken)result.SecurityToken).Alg);
        Assert.Equal("player-1", _tokens.Verify(token, TokenKinds.Session)?.Subject);
    }

    /// <summary>A token is remembered as it is signed, and not checked again here; another instance with the same keys
    /// checks its signature. Both must read the same claims, refuse it as another kind, and judge its expiry alike.</summary>
    [Fact]
    public void ATokenSignedHereReadsAsAnotherInstanceChecksIt()
    {
        // Both instances read the same clock, so a difference in their verdicts cannot come from
        // the time.
        var clock = new SetClock();
        var here = new TokenAuthority(Keys.Value, "lexmoor", clock);
        // Has the same keys but has signed nothing, so it can know the token only by its
        // signature.
        var elsewhere = new TokenAuthority(Keys.Value, "lexmoor", clock);
        var token = here.Issue(
            TokenKinds.Player,
            "player-1",
            Hour,
            new()
            {
                ["did"] = "device-1",
                ["app_version"] = null,
                ["player_created_at"] = 5L,
            }
        );

        var remembered = here.Verify(token, TokenKinds.Player);
        var verified = elsewhere.Verify(token, TokenKinds.Player);
        Assert.NotNull(remembered);
        Assert.NotNull(verified);
        Assert.Equal((verified.Subject, verified.ExpiresAt), (remembered.Subject, remembered.ExpiresAt));
        // Includes app_version, which was issued as null: both ways of reading must give the same
        // answer for it.
        foreach (var claim in new[] { "did", "app_version", "token_use", "jti", "iss", "sub", "aud" })
            Assert.Equal(verified.Text(claim), remembered.Text(claim));
        // Being remembered must not let a player token pass as a session token.
        Assert.Null(here.Verify(token, TokenKinds.Session));
        Assert.Null(elsewhere.Verify(token, TokenKinds.Session));

        // One second past the hour for which the token was issued is already too late; there is no
        // leeway.
        clock.Now += Hour + TimeSpan.FromSeconds(1);
        Assert.Null(here.Verify(token, TokenKinds.Player));
        Assert.Null(elsewhere.Verify(token, TokenKinds.Player));
        // Only the expiry is waived here. The signature and the kind still have to hold.
        Assert.NotNull(here.Verify(token, TokenKinds.Player, acceptExpired: true));
        Assert.NotNull(elsewhere.Verify(token, TokenKinds.Player, acceptExpired: true));
    }

    /// <summary>Tokens signed here are remembered a few thousand at a time, in slots of a set size. Those pushed out,
    /// and one with more text than a slot holds, are checked by their signature when they come back: each token reads
    /// as its own, whichever way it is known.</summary>
    [Fact]
    public async Task EveryTokenSignedReadsAsItsOwnWhetherRememberedOrNot()
    {
        var tokens = new TokenAuthority(Keys.Value, "lexmoor", TimeProvider.System);
        // Longer than a slot holds, so these tokens have to be checked by signature. They are the
        // ones with i = 7, 507, 1007, 1507 and 2007.
        var wordy = new string('w', 600);
        var issued = await Task.WhenAll(
            Enumerable
                .Range(0, 2500)
                .Select(i =>
                    Task.Run(() =>
                        tokens.Issue(
                            TokenKinds.Player,
                            $"player-{i}",
                            Hour,
                            new() { ["did"] = $"device-{i}", ["note"] = i % 500 == 7 ? wordy : $"note-{i}" }
                        )
                    )
                )
        );

        // Starts only when all 2500 are signed, by which time later tokens may have taken the
        // slots of earlier ones.
        for (var i = 0; i < issued.Length; i++)
        {
            var claims = tokens.Verify(issued[i], TokenKinds.Player);
            // A refused token gives nulls here and fails the comparison, which then shows the
            // player it was meant for.
            Assert.Equal(
                ($"player-{i}", $"device-{i}", i % 500 == 7 ? wordy : $"note-{i}", "lexmoor"),
                (claims?.Subject, claims?.Text("did"), claims?.Text("note"), claims?.Text("aud"))
            );
        }
    }

    /// <summary>
    /// Stands still until a test moves Now, so an expiry can be reached without waiting. Only the
    /// wall clock is replaced; timers and timestamps still come from the base class.
    /// </summary>
    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void ATokenInAnotherHeaderIsStillJudgedAsBefore()
    {
        var handler = new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false };
        var claims = Encoding.UTF8.GetString(
            Base64Url.DecodeFromChars(_tokens.Issue(TokenKinds.Player, "player-1", Hour).Split('.')[1])
        );
        // The KeyId adds a kid to the header, so the text differs from what Issue writes although
        // key and claims are the same.
        var withKeyId = handler.CreateToken(
            claims,
            new SigningCredentials(new RsaSecurityKey(Keys.Value.Rsa) { KeyId = "k1" }, SecurityAlgorithms.RsaSha256)
        );
        // Bears the same kid but is signed with a different key: the name of a key must not pass
        // for the key.
        var otherKey = handler.CreateToken(
            claims,
            new SigningCredentials(new RsaSecurityKey(RSA.Create(2048)) { KeyId = "k1" }, SecurityAlgorithms.RsaSha256)
        );

        Assert.Equal("player-1", _tokens.Verify(withKeyId, TokenKinds.Player)?.Subject);
        Assert.Null(_tokens.Verify(otherKey, TokenKinds.Player));
    }

    [Fact]
    public void AnAlteredTokenIsRefused()
    {
        var player = _tokens.Issue(TokenKinds.Player, "player-1", Hour);
        var session = _tokens.Issue(TokenKinds.Session, "player-1", Hour);
        var (header, claims, signature) = Split(player);
        var other = Split(_tokens.Issue(TokenKinds.Player, "player-2", Hour));
        var p256 = Split(session);
        // A genuine P-256 signature, but over a text whose header announces RS256.
        var byP256 = Base64Url.EncodeToString(
            Keys.Value.Ecdsa.SignData(Encoding.ASCII.GetBytes($"{header}.{claims}"), HashAlgorithmName.SHA256)
        );
        // The reverse: a genuine RSA signature over the session token's text, whose header
        // announces ES256.
        var byRsa = Base64Url.EncodeToString(
            Keys.Value.Rsa.SignData(
                Encoding.ASCII.GetBytes($"{p256.Header}.{p256.Claims}"),
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            )
        );

        // Each entry starts from sound parts and spoils one thing: parts swapped with another
        // token's, a part too many or too few, an empty signature, a character outside ASCII or
        // outside the Base64Url alphabet, or a signature by the wrong algorithm.
        string[] altered =
        [
            $"{header}.{other.Claims}.{signature}",
            $"{header}.{claims}.{other.Signature}",
            $"{header}.{claims}.{signature}.{signature}",
            $"{header}.{claims}",
            $"{header}.{claims}.",
            $"{header}.{claims}.{signature}é",
            $"{header}.{claims[..^1]}é.{signature}",
            $"{header}.{claims}.{signature[..^2]}!!",
            // The other key's signature of the very text, under the header of either.
            $"{header}.{claims}.{byP256}",
            $"{p256.Header}.{claims}.{signature}",
        ];
        // The token is the assertion's message, so a failure shows which alteration got through.
        foreach (var token in altered)
            Assert.True(_tokens.Verify(token, TokenKinds.Player) is null, token);
        Assert.Null(_tokens.Verify($"{p256.Header}.{p256.Claims}.{byRsa}", TokenKinds.Session));
        // The untouched tokens still pass, so the refusals above are due to the alterations and
        // not to the keys or the expiry.
        Assert.NotNull(_tokens.Verify(session, TokenKinds.Session));
        Assert.NotNull(_tokens.Verify(player, TokenKinds.Player));
    }

    /// <summary>
    /// The pattern matches exactly three parts, so a token of any other shape throws rather than
    /// giving wrong pieces.
    /// </summary>
    private static (string Header, string Claims, string Signature) Split(string token) =>
        token.Split('.') is [var header, var claims, var signature]
            ? (header, claims, signature)
            : throw new ArgumentException("Not a token of three parts.", nameof(token));
}
