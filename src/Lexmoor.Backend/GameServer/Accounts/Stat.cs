/*
 * Holds one player_stats row and its JSON form, in which the numbers are written as strings.
 */
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>A named number of a player.</summary>
[JsonNumberHandling(JsonNumberHandling.WriteAsString)]
internal sealed class Stat
{
    public required string Name { get; init; }
    public bool Public { get; init; }
    public long Value { get; init; }
    public long UpdateTimeSec { get; init; }
}
