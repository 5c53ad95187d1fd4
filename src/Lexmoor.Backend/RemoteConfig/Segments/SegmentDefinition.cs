using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>An audience, as the operator defines it: a player has the first of its values that is for them, or is not in it.</summary>
internal sealed record SegmentDefinition(string Id, List<SegmentValue> Values, string? Notes = null)
{
    [JsonIgnore]
    public string RevisionId => Digest.Of(this);

    public string? ValueFor(Audience audience) => Values.Find(value => value.Filters?.Admits(audience) != false)?.Value;
}

/// <summary>One value of a segment, and who has it.</summary>
internal sealed record SegmentValue(string Value, Filters? Filters = null);

/// <summary>A player's value in a segment.</summary>
internal sealed record Membership(
    string SegmentId,
    string Value,
    string? RevisionId = null,
    EnrollmentScope Scope = EnrollmentScope.Player,
    string? ScopeId = null
);
