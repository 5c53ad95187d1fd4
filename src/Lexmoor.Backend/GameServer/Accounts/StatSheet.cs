namespace Lexmoor.Backend;

/// <summary>All stats of a player, by name.</summary>
internal sealed record StatSheet(Dictionary<string, Stat> Public, Dictionary<string, Stat> Private);
