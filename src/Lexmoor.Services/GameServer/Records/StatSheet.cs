namespace Lexmoor.Services;

/// <summary>All stats of a player or a team, by name.</summary>
public sealed record StatSheet(IReadOnlyDictionary<string, Stat> Public, IReadOnlyDictionary<string, Stat> Private)
{
    public static StatSheet Empty { get; } = new(new Dictionary<string, Stat>(), new Dictionary<string, Stat>());
}
