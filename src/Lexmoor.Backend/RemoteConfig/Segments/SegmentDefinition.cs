using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>An audience, as the operator defines it: a player has the first of its values that is for them, or is not in it.</summary>
internal sealed record SegmentDefinition(string Id, List<SegmentValue> Values, string? Notes = null)
{
    [JsonIgnore]
    public string RevisionId => Digest.Of(this);

    public string? ValueFor(Audience audience) => Values.Find(value => value.Filters?.Admits(audience) != false)?.Value;
}
