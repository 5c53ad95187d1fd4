/*
 * Builds the rule services in the order of their dependencies and hands them the same RuleFiles
 * and DebugOverrides, so that segments, experiments and configs are judged by one set of rules and
 * one set of developer choices.
 */
namespace Lexmoor.Backend;

/// <summary>The services that share the operator's rules.</summary>
internal static class RemoteConfigServices
{
    public static IEnumerable<IBackendService> Create(BackendContext context)
    {
        var rules = new RuleFiles(context.Options);
        var overrides = new DebugOverrides(context.Options);
        var traits = new TraitService(rules, overrides);
        var segments = new SegmentService(rules, traits, overrides);
        var experiments = new ExperimentService(rules, segments, overrides);
        return
        [
            overrides,
            traits,
            segments,
            experiments,
            new RemoteConfigService(context, rules, segments, experiments),
        ];
    }
}
