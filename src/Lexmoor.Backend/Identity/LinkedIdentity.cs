using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>An account elsewhere by which a player can sign in, known only by the hash of its user id.</summary>
internal sealed record LinkedIdentity(string Provider, string Identity)
{
    public static LinkedIdentity Of(string provider, string userId) => new(provider, Hash(userId));

    /// <summary>The client hashes its user id the same way to see whether it is the linked one.</summary>
    public static string Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text))) + "_sha256";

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
