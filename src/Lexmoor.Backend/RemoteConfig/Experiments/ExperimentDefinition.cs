using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>An experiment, as the operator defines it.</summary>
internal sealed record ExperimentDefinition(
    string Id,
    List<TreatmentGroup> TreatmentGroups,
    string? Name = null,
    ExperimentStatus Status = ExperimentStatus.Ready,
    EnrollmentScope Scope = EnrollmentScope.Player,
    int EnrollmentPercent = 100,
    Filters? Filters = null
)
{
    [JsonIgnore]
    public string RevisionId => Digest.Of(this);

    [JsonIgnore]
    public bool HasSoundShares =>
        EnrollmentPercent is >= 0 and <= 100
        && TreatmentGroups is not []
        && TreatmentGroups.TrueForAll(group => group.Weight > 0);

    public bool HasTreatment(string? id) => TreatmentGroups.Exists(group => group.Id == id);

    /// <summary>A newcomer's treatment, or null. The draw depends only on the ids, so asking again is no second chance.</summary>
    public string? Draw(Audience audience, string scopeId)
    {
        if (
            Status != ExperimentStatus.Ready
            || Filters?.Admits(audience) == false
            || Digest.Fraction("entry", Id, scopeId) * 100 >= EnrollmentPercent
        )
            return null;
        var lot = Digest.Fraction("treatment", Id, scopeId) * TreatmentGroups.Sum(group => group.Weight);
        return (TreatmentGroups.Find(group => (lot -= group.Weight) < 0) ?? TreatmentGroups[^1]).Id;
    }
}
