/*
 * Holds one identifier in its JSON form and judges whether a row read back from storage can be
 * used.
 */
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The player's id in another system, such as attribution.</summary>
[JsonObject(MemberSerialization.OptIn)]
public readonly record struct ExternalIdentifier(
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("value")] string Value,
    [property: JsonProperty("isPii")] bool IsPii,
    [property: JsonProperty("reportedAtUtcTicks")] long ReportedAtUtcTicks
)
{
    public DateTime ReportedAtUtc => new(ReportedAtUtcTicks, DateTimeKind.Utc);

    /// <summary>
    /// A row without ticks reads as zero and is refused; the range check keeps ReportedAtUtc from
    /// throwing.
    /// </summary>
    internal bool IsValid =>
        !string.IsNullOrWhiteSpace(Name)
        && !string.IsNullOrWhiteSpace(Value)
        && ReportedAtUtcTicks != 0
        && StoredTime.IsValid(ReportedAtUtcTicks);
}
