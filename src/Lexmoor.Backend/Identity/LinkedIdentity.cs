using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>An account elsewhere by which a player can sign in, known only by the hash of its user id.</summary>
internal sealed record LinkedIdentity(string Provider, string Identity)
{
    public static LinkedIdentity Of(string provider, string userId) => new(provider, Hash(userId));

    /// <summary>The client hashes its user id the same way to see whether it is the linked one.</summary>
    public static string Hash(string text) => Hash("", text);

    /// <summary>As <see cref="Hash(string)"/> of the two texts one after the other, as every login hashes its device's
    /// secret: without joining them, and through OpenSSL's own SHA-256 as the tokens are hashed, rather than the
    /// runtime's, which looks the algorithm up under a lock that the cores signing tokens share.</summary>
    public static string Hash(string prefix, string text)
    {
        var length = Encoding.UTF8.GetByteCount(prefix) + Encoding.UTF8.GetByteCount(text);
        var bytes = length <= MostOnTheStack ? stackalloc byte[MostOnTheStack] : new byte[length];
        var written = Encoding.UTF8.GetBytes(prefix, bytes);
        written += Encoding.UTF8.GetBytes(text, bytes[written..]);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        QuickSha256.Hash(bytes[..written], hash);
        Span<char> hex = stackalloc char[2 * SHA256.HashSizeInBytes + HashSuffix.Length];
        Convert.TryToHexStringLower(hash, hex, out var digits);
        HashSuffix.CopyTo(hex[digits..]);
        return new string(hex);
    }

    private const string HashSuffix = "_sha256";
    private const int MostOnTheStack = 512;

    /// <summary>By provider. A merge can leave a player with two of one provider; both sign in, and the later one is shown.</summary>
    public static Dictionary<string, string> AllOf(Transaction db, string playerId) =>
        db.Query<LinkedIdentity>(
                "SELECT provider, identity FROM identities WHERE player_id = @playerId ORDER BY seq DESC",
                new { playerId }
            )
            .DistinctBy(link => link.Provider)
            .ToDictionary(link => link.Provider, link => link.Identity);

    public static void Unlink(Transaction db, string playerId, string provider) =>
        db.Execute(
            "DELETE FROM identities WHERE player_id = @playerId AND provider = @provider",
            new { playerId, provider }
        );

    public string? FindOwner(Transaction db) =>
        db.Find<string>("SELECT player_id FROM identities WHERE provider = @Provider AND identity = @Identity", this);

    /// <summary>Takes the identity from any player who had it, as the player's latest.</summary>
    public void LinkTo(Transaction db, string playerId) =>
        db.Execute(
            """
            INSERT INTO identities (provider, identity, player_id, seq)
              VALUES (@Provider, @Identity, @playerId,
                      (SELECT coalesce(max(seq), 0) + 1 FROM identities WHERE player_id = @playerId))
              ON CONFLICT (provider, identity) DO UPDATE SET player_id = excluded.player_id, seq = excluded.seq
            """,
            new
            {
                Provider,
                Identity,
                playerId,
            }
        );
}
