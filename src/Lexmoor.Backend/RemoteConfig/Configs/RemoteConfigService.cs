/*
 * Answers remote config queries on two routes, one for a player and one for an app. Both describe
 * an Audience and hand it to Answer, which gathers configs from the rule book and the providers,
 * narrows them by bucket, id and tags, and lets each choose its variant. The player route first
 * settles segments and, when asked, enrolments, because filters may depend on both.
 */
namespace Lexmoor.Backend;

/// <summary>Answers config queries: works out who is asking, then picks one variant of each config for them.</summary>
internal sealed class RemoteConfigService(
    BackendContext context,
    RuleFiles rules,
    SegmentService segments,
    ExperimentService experiments
) : IBackendService
{
    // The known values list every cached version of every config.
    private const int MaxBodyBytes = 1024 * 1024;

    // The first query would otherwise read and check every rule file while the game waits for its answer.
    public void Warm() => _ = rules.Current;

    public void MapRoutes(Routes routes)
    {
        var configs = routes.Platform.Under("remote-config/v1");
        configs.Post<QueryRequest>("player/query", Access.Player, PlayerQuery, MaxBodyBytes);
        configs.Post<QueryRequest>(
            "app/query",
            Access.App,
            (call, request) => Answer(request, Describe(new Audience(call.Db, call.Now), request.Query)),
            MaxBodyBytes
        );
    }

    /// <summary>
    /// The query's platform and version win over the audience's own, and its variables replace the
    /// earlier ones, while segments from both are joined. The sets are new ones, so PlayerQuery can
    /// add enrolments without changing the request.
    /// </summary>
    private static Audience Describe(Audience audience, QueryRequest.Wanted query) =>
        audience with
        {
            Platform = query.Platform ?? audience.Platform,
            AppVersion = query.AppVersion ?? audience.AppVersion,
            Vars = query.Vars,
            Enrollments = [.. query.Enrollments],
            Segments = [.. query.Segments, .. audience.Segments],
        };

    /// <summary>
    /// Null means that the list was not asked for or does not apply; an empty list still goes out
    /// as updated.
    /// </summary>
    private static object? Fetched(object? list) => list is null ? null : new { updated = true, data = list };

    private object PlayerQuery(Call call, QueryRequest request)
    {
        var (player, memberships) = segments.Visit(call, request.Query.Vars);
        var enrollments = request.Fetch is { Enrollments: true } fetch
            ? experiments.Enroll(player, fetch.ExperimentParams ?? [])
            : null;

        // Only a query that enrols, or names enrolments itself, gets an experiment's variants.
        var audience = Describe(player, request.Query);
        // Enrolling in treatment b of experiment e1 adds "e1:b", the form that filters name. This
        // has to come before Answer chooses variants.
        audience.Enrollments.UnionWith(enrollments?.Select(e => $"{e.ExperimentId}:{e.TreatmentId}") ?? []);
        return Answer(request, audience, enrollments, request.Fetch?.Segments == true ? memberships : null);
    }

    private object Answer(
        QueryRequest request,
        Audience audience,
        List<Enrollment>? enrollments = null,
        List<Membership>? memberships = null
    )
    {
        // Reading the current book once keeps the configs and the RevisionId in the answer from
        // the same revision.
        var (query, book) = (request.Query, rules.Current);
        // DistinctBy keeps the first config of an id and runs before tags and filters, so a config
        // from the rule files hides a provider's even when it then has nothing for this audience.
        // Sorting keeps the order of the sources out of queryHash.
        List<ChosenConfig> chosen =
        [
            .. book
                .Configs.Where(config => config.Bucket == query.Bucket)
                .Concat(
                    context
                        .Services.OfType<IConfigProvider>()
                        .SelectMany(provider => provider.Configs(query.Bucket, audience))
                )
                .DistinctBy(config => config.Id)
                .Where(config =>
                    (query.ConfigIds.Count == 0 || query.ConfigIds.Contains(config.Id)) && config.HasTags(query.Tags)
                )
                .Select(config => config.ChooseFor(audience))
                .OfType<ChosenConfig>()
                .OrderBy(config => config.Id, StringComparer.Ordinal),
        ];
        var traits = audience.PlayerId is null
            ? null
            : audience
                .Traits.OrderBy(trait => trait.Key, StringComparer.Ordinal)
                .Select(trait => new { traitId = trait.Key, trait.Value })
                .ToList();
        // The hash covers what was chosen, not which data was left out, so it does not change with
        // what the client has cached.
        return new
        {
            queryHash = Digest.Of(chosen, enrollments, memberships, traits),
            book.RevisionId,
            configs = chosen.ToDictionary(
                config => config.Id,
                config => config.ToWire(withData: !request.Holds(config))
            ),
            experiments = Fetched(enrollments),
            segments = Fetched(memberships),
            traits = Fetched(traits),
        };
    }
}
