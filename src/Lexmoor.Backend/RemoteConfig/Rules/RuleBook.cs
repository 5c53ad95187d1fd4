/*
 * Holds one loaded set of rules and checks that its parts fit together. Problems first collects
 * the defined names and the filters that use them, then reports names without a definition,
 * malformed ids, unsound experiment shares and forbidden dependencies. It is a lazy iterator, so
 * the checks run only as the caller enumerates it, and it reports mistakes as text without
 * throwing.
 */
using System.Text.RegularExpressions;

namespace Lexmoor.Backend;

/// <summary>Everything that is defined: configs, experiments, segments and traits.</summary>
internal sealed partial record RuleBook(
    List<ConfigDefinition> Configs,
    List<ExperimentDefinition> Experiments,
    List<SegmentDefinition> Segments,
    List<TraitDefinition> Traits
)
{
    /// <summary>
    /// Computed once at construction from the whole content, so any edit to a rule gives a new
    /// revision. A copy made using a with expression would keep the old value.
    /// </summary>
    public string RevisionId { get; } = Digest.Of(Configs, Experiments, Segments, Traits);

    /// <summary>Mistakes that would otherwise show only as a rule that never applies.</summary>
    public IEnumerable<string> Problems()
    {
        var enrollments = Experiments.SelectMany(e => e.TreatmentGroups.Select(group => $"{e.Id}:{group.Id}"));
        var segments = Segments.SelectMany(s => s.Values.Select(value => $"{s.Id}:{value.Value}"));
        var traits = Traits.Select(trait => Audience.TraitPrefix + trait.Id);
        List<Filters> ofSegments =
        [
            .. Segments.SelectMany(s => s.Values.Select(value => value.Filters)).OfType<Filters>(),
        ];
        List<Filters> ofExperiments = [.. Experiments.Select(e => e.Filters).OfType<Filters>()];
        List<Filters> all =
        [
            .. Configs.SelectMany(c => c.Variants.Concat(c.Overrides)).Select(part => part.Filters).OfType<Filters>(),
            .. ofExperiments,
            .. ofSegments,
        ];

        // Names are compared as whole pairs, so "e1:c" is reported when e1 exists but has no
        // treatment c. Variables are exempt because they come with the request and are defined
        // nowhere here. Except also drops repeats within each kind.
        IEnumerable<string> unknown =
        [
            .. all.SelectMany(filters => filters.Enrollments ?? []).Except(enrollments),
            .. all.SelectMany(filters => filters.Segments ?? []).Except(segments),
            .. all.SelectMany(FactsOf).Where(fact => !IsVariable(fact)).Except(traits),
        ];
        foreach (var name in unknown)
            yield return $"a filter names '{name}', which is not defined";
        foreach (var id in Ids().Where(id => !PlainId().IsMatch(id)))
            yield return $"the id '{id}' is not made of letters, digits, '_', '-' and '.'";
        // An experiment without groups fails here too; Draw falls back on the last group and so
        // needs at least one.
        foreach (var experiment in Experiments.Where(e => !e.HasSoundShares))
            yield return $"the experiment '{experiment.Id}' needs weights above 0 and a percentage from 0 to 100";
        // A player's segments are settled before enrolment, so a segment could not see the
        // treatments that follow from it.
        if (ofSegments.Exists(f => f.Enrollments?.Count > 0 || f.Segments?.Count > 0 || FactsOf(f).Any(IsVariable)))
            yield return "a segment may depend only on traits, the platform and the app version";
        // Enroll does not add its results to the audience as it goes, so one experiment's filter
        // would not see another's new treatment.
        if (ofExperiments.Exists(filters => filters.Enrollments?.Count > 0))
            yield return "an experiment may not depend on another";
    }

    private static IEnumerable<string> FactsOf(Filters filters) => filters.VariableFilter?.Facts ?? [];

    private static bool IsVariable(string fact) => fact.StartsWith(Audience.VarPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The colon is left out, which keeps "experiment:treatment" from being read two ways. An empty
    /// id or one of 65 letters fails as well.
    /// </summary>
    [GeneratedRegex(@"^[\w.-]{1,64}$")]
    private static partial Regex PlainId();

    private IEnumerable<string> Ids() =>
        [
            .. Configs.SelectMany(config => config.Variants.Select(variant => variant.Id).Append(config.Id)),
            .. Experiments.SelectMany(e => e.TreatmentGroups.Select(group => group.Id).Append(e.Id)),
            .. Segments.Select(segment => segment.Id),
            .. Traits.Select(trait => trait.Id),
        ];
}
