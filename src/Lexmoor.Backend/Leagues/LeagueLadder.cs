/*
 * Parses the ladder from embedded JSON once, when the class is initialized, and then answers
 * lookups by tier number from memory.
 */
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>The game's bucket ladder, from its own "leagues_server" document: places that promote and demote, by tier.</summary>
internal static class LeagueLadder
{
    private static readonly Dictionary<long, Bucket> Buckets = Load();

    /// <summary>
    /// Throws KeyNotFoundException for a tier the document has no bucket for.
    /// </summary>
    public static Bucket Of(long tier) => Buckets[tier];

    public sealed record Bucket(string Type, int MaxPlayers, int PromotionThreshold, int DemotionThreshold);

    private static Dictionary<long, Bucket> Load()
    {
        using var stream =
            typeof(LeagueLadder).Assembly.GetManifestResourceStream("leagues_server.json")
            ?? throw new InvalidOperationException("The backend was built without leagues_server.json.");
        using var document = JsonDocument.Parse(stream);
        // The key is the number after the "Bucket" prefix, so "Bucket3" becomes 3; a repeated or
        // non-numeric one makes loading fail.
        return document
            .RootElement.GetProperty("DefaultLeagueConfig")
            .GetProperty("Buckets")
            .Deserialize<Bucket[]>(Json.Wire)!
            .ToDictionary(bucket =>
                long.Parse(bucket.Type["Bucket".Length..], System.Globalization.CultureInfo.InvariantCulture)
            );
    }
}
