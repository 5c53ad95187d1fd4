namespace Lexmoor.Services;

/// <summary>What any player may know about another; teammates also see whether the player is online.</summary>
public sealed record UserAccount(
    string Id,
    string Username = "",
    string DisplayName = "",
    string AvatarUrl = "",
    string Metadata = "{}",
    bool Online = false
)
{
    /// <summary>The public stats, which travel as JSON text under "stats" in the metadata.</summary>
    public Dictionary<string, Stat> ReadPublicStats() =>
        ServerJson.Read<Dictionary<string, string>>(Metadata).TryGetValue("stats", out var text)
            ? ServerJson.Read<Dictionary<string, Stat>>(text).Where(stat => stat.Value.Public).ToDictionary()
            : [];
}
