namespace Lexmoor.Services;

/// <summary>A named number of a player or a team.</summary>
public record Stat(string Name, bool Public, long Value, long UpdateTimeSec = 0)
{
    /// <summary>What the server adds to a stat, such as the level thresholds of a team's experience.</summary>
    public Dictionary<string, System.Text.Json.JsonElement>? AdditionalProperties { get; init; }

    public string? AdditionalText(string key) =>
        AdditionalProperties?.GetValueOrDefault(key) is { ValueKind: System.Text.Json.JsonValueKind.String } value
            ? value.GetString()
            : null;
}

/// <summary>How a change meets a stat's value.</summary>
public enum StatOperator
{
    Unspecified,
    Set,
    Delta,
    Min,
    Max,
}

/// <summary>One change of a stat.</summary>
public sealed record StatChange(string Name, long Value, StatOperator Operator);

/// <summary>All stats of a player or a team, by name.</summary>
public sealed record StatSheet(IReadOnlyDictionary<string, Stat> Public, IReadOnlyDictionary<string, Stat> Private)
{
    public static StatSheet Empty { get; } = new(new Dictionary<string, Stat>(), new Dictionary<string, Stat>());
}
