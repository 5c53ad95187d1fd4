namespace Lexmoor.Backend;

/// <summary>What any player may know about another; the public stats are JSON text under "stats" in the metadata.
/// Those who share a team also see whether the player is connected and shows as online.</summary>
internal sealed record UserAccount(
    string Id,
    string Username,
    string DisplayName,
    string AvatarUrl,
    string Metadata,
    bool Online = false
);
