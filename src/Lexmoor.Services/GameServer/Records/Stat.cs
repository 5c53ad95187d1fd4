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
