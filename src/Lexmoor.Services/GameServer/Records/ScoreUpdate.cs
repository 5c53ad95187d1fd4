using System.Text.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>A board's score and subscore travel as JSON numbers, which is all the server takes for them.</summary>
internal sealed record ScoreUpdate(
    string Id,
    [property: JsonConverter(typeof(Int64AsNumber))] long Score,
    [property: JsonConverter(typeof(Int64AsNumber))] long Subscore,
    string? Metadata,
    bool ConditionalMetadataUpdate
);
