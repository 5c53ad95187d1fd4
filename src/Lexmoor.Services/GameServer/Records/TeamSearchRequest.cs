using System.Text.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>Looks for teams by name.</summary>
public sealed record TeamSearchRequest(
    string? Input,
    int Limit,
    [property: JsonPropertyName("lang_tag")] string? LangTag = null,
    [property: JsonPropertyName("min_activity")] long MinActivity = 0
);
