/*
 * Puts players into treatments and stores each draw in the enrollments table, so that later calls
 * find it again. Enroll walks the running experiments, gets the id to enrol under from ScopeId,
 * and has Treatment read the stored row or draw a new one. A developer's choice, saved by Replace,
 * bypasses all of that through Pinned and leaves the table alone. The enrol route and config
 * queries both go through Enroll, so they share the stored treatments.
 */
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>Enrols players in experiments, and keeps them in their treatments whatever becomes of the weights and filters.</summary>
internal sealed class ExperimentService(RuleFiles rules, SegmentService segments, DebugOverrides overrides)
    : IBackendService
{
    /// <summary>
    /// A longer team id counts as no team, so team experiments are skipped and no error is raised.
    /// </summary>
    private const int MaxTeamIdLength = 64;

    /// <summary>
    /// Closed experiments stay in, since players with a stored treatment keep it; Draw is what
    /// turns newcomers away.
    /// </summary>
    private IEnumerable<ExperimentDefinition> Running =>
        rules.Current.Experiments.Where(experiment => experiment.Status != ExperimentStatus.Stopped);

    public void MapRoutes(Routes routes)
    {
        var experiments = routes.Platform.Under("experiments/v1");
        experiments.Post<Dictionary<string, FactValue>>(
            "player/enroll",
            Access.Player,
            (call, parameters) => Enroll(segments.Visit(call, parameters).Player, parameters)
        );
        experiments.DevelopmentOnly.Get(
            "debug/list",
            Access.Player,
            _ => rules.Current.Experiments.ConvertAll(Describe)
        );
        experiments.DevelopmentOnly.Post<List<Enrollment?>>("debug/enroll", Access.Player, Replace);
    }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM enrollments WHERE player_id = @playerId", new { playerId });

    /// <summary>The parameters name the scopes and the team; the rest are variables for the experiments' filters.</summary>
    public List<Enrollment> Enroll(Audience player, Dictionary<string, FactValue> parameters)
    {
        if (overrides.Get<Dictionary<string, string>>(player, DebugOverrides.Enrollments) is { } chosen)
            return Pinned(player.PlayerId, chosen);

        // UnionBy keeps the first pair of each key, so a parameter wins over a variable of the
        // same name that the player already has.
        player = player with { Vars = parameters.UnionBy(player.Vars, pair => pair.Key).ToDictionary() };
        List<Enrollment> enrollments = [];
        foreach (var experiment in Running)
        {
            // A null or empty id skips the experiment before Treatment runs, so no row is stored
            // under it.
            if (
                ScopeId(experiment.Scope, player, parameters) is { Length: > 0 } scopeId
                && Treatment(experiment, player, scopeId) is { } treatment
            )
                enrollments.Add(
                    new Enrollment(experiment.Id, treatment, experiment.RevisionId, experiment.Scope, scopeId)
                );
        }
        return enrollments;
    }

    private static string? ScopeId(EnrollmentScope scope, Audience player, Dictionary<string, FactValue> parameters)
    {
        var (name, id) = scope switch
        {
            EnrollmentScope.Player => ("playerId", player.PlayerId),
            EnrollmentScope.Device => ("deviceId", player.DeviceId),
            _ => (
                "teamId",
                parameters.GetValueOrDefault("teamId").Value is string { Length: <= MaxTeamIdLength } team ? team : null
            ),
        };
        // A scope counts only when the caller lists it: with scopes ["playerId"], device and team
        // experiments are passed over. Without the parameter Items is empty, and nobody is
        // enrolled in anything.
        return parameters.GetValueOrDefault("scopes").Items.Contains(new FactValue(name)) ? id : null;
    }

    private static string? Treatment(ExperimentDefinition experiment, Audience player, string scopeId)
    {
        var stored = player.Db.Find<string>(
            "SELECT treatment_id FROM enrollments WHERE experiment_id = @Id AND scope_id = @scopeId",
            new { experiment.Id, scopeId }
        );
        // A stored treatment is kept without looking at filters or weights. One that has since
        // been removed from the experiment fails this test, and the player is drawn afresh.
        if (experiment.HasTreatment(stored))
            return stored;
        // With weights 1 and 3 and a treatment fraction of 0.5, the lot starts at 2; the first
        // group brings it to 1 and the second to -2, so the second is picked.
        if (experiment.Draw(player, scopeId) is not { } drawn)
            return null;

        // A team's row belongs to no single player, so ErasePlayer leaves it in place for the rest
        // of the team.
        var owner = experiment.Scope == EnrollmentScope.Team ? null : player.PlayerId;
        // The conflict arises when the stored row names a removed treatment; the new draw then
        // takes over that row.
        player.Db.Execute(
            """
            INSERT INTO enrollments VALUES (@Id, @scopeId, @drawn, @owner) ON CONFLICT (experiment_id, scope_id)
              DO UPDATE SET treatment_id = excluded.treatment_id, player_id = excluded.player_id
            """,
            new
            {
                experiment.Id,
                scopeId,
                drawn,
                owner,
            }
        );
        return drawn;
    }

    private static object Describe(ExperimentDefinition experiment) =>
        new
        {
            experiment.Id,
            experiment.Name,
            experiment.EnrollmentPercent,
            experiment.TreatmentGroups,
            experiment.RevisionId,
            experiment.Scope,
            enrollmentFilter = experiment.Filters is null
                ? null
                : JsonSerializer.Serialize(experiment.Filters, Json.Wire),
            status = experiment.Status.ToString().ToLowerInvariant(),
            revisionTargets = DebugOverrides.RevisionTargets,
        };

    /// <summary>
    /// Every item is checked before anything is saved, so one bad item leaves the earlier choice as
    /// it was. An empty list is saved too, and in development it keeps the player out of all
    /// experiments instead of bringing the draw back.
    /// </summary>
    private List<Enrollment> Replace(Call call, List<Enrollment?> wanted)
    {
        Dictionary<string, string> chosen = [];
        foreach (var item in wanted)
        {
            if (item is null || !Running.Any(e => e.Id == item.ExperimentId && e.HasTreatment(item.TreatmentId)))
                throw ApiException.InvalidPayload("There is no such experiment or treatment.");
            // When an experiment is listed twice, the first treatment stands.
            chosen.TryAdd(item.ExperimentId, item.TreatmentId);
        }
        overrides.Set(call, DebugOverrides.Enrollments, chosen);
        return Pinned(call.PlayerId, chosen);
    }

    /// <summary>
    /// Choices are checked again on each use, so one whose experiment has stopped or whose
    /// treatment is gone drops out silently. An experiment without a choice looks up null and is
    /// left out.
    /// </summary>
    private List<Enrollment> Pinned(string? playerId, Dictionary<string, string> chosen) =>
        [
            .. Running
                .Where(e => e.HasTreatment(chosen.GetValueOrDefault(e.Id)))
                .Select(e => new Enrollment(e.Id, chosen[e.Id], e.RevisionId, ScopeId: playerId)),
        ];
}
