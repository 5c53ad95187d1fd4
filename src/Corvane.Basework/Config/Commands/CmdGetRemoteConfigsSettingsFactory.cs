/*
 * Turns the changeable properties of a command into the Settings record that the processor and its
 * sources read. CreateSettings takes the query, the fetch and the sources from one virtual step
 * each, and puts the command's defaults where the query, the selector or the enrol parameters are
 * null. The command's Parameters go into both the query and the enrolment.
 */
namespace Corvane.Basework;

/// <summary>Takes a copy of a command's settings for one run; a subclass may replace any step.</summary>
public class CmdGetRemoteConfigsSettingsFactory
{
    public virtual CmdGetRemoteConfigsProcessor.Settings CreateSettings(
        CmdGetRemoteConfigs cmd,
        IServiceContext context
    ) =>
        new(
            new QueryParams(CreateQuery(cmd, context), CreateFetch(cmd)),
            cmd.CacheEntrySelector ?? CmdGetRemoteConfigs.DEFAULT_CACHE_ENTRY_SELECTOR,
            cmd.RemoteTimeoutInMilliseconds,
            cmd.RemoteCancelIfTimeoutReached,
            CreateSources(cmd.Sources)
        );

    protected virtual Query CreateQuery(CmdGetRemoteConfigs cmd, IServiceContext context) =>
        new Query(cmd.Query ?? CmdGetRemoteConfigs.DEFAULT_QUERY)
            .ConditionallyPopulateValues(context.Config)
            .WithVars(cmd.Parameters);

    protected virtual Fetch? CreateFetch(CmdGetRemoteConfigs cmd)
    {
        // Without enrolment, EnrollParams and TeamId play no part, and with segments off as well
        // there is no fetch at all.
        if (!cmd.Enroll)
            return cmd.FetchSegments ? new Fetch(null, includeSegments: true) : null;

        // Works on a clone, since the loop below adds to it: on the command's own object, a second
        // run would meet the names added by the first, and Add would throw.
        var enrollParams = WithTeam(cmd.EnrollParams?.Clone() ?? CmdGetRemoteConfigs.DEFAULT_ENROLLPARAMS, cmd.TeamId);
        foreach (var (name, value) in cmd.Parameters)
            enrollParams.Parameters.Add(name, value);
        return new Fetch(enrollParams, cmd.FetchSegments);
    }

    protected virtual IReadOnlyList<IRemoteConfigSource> CreateSources(RemoteConfigSource wanted)
    {
        // The order here is the order of asking, and the filter keeps it. With CachedData |
        // Embedded, 2 | 1 = 3 lacks the 4 of ServerData, so the cache is asked first, then the
        // embedded source.
        IRemoteConfigSource[] all =
        [
            new SourceRemoteConfigRemote(),
            new SourceRemoteConfigCache(),
            new SourceRemoteConfigEmbedded(),
        ];
        return [.. all.Where(source => wanted.HasFlag(source.Source))];
    }

    /// <summary>
    /// Scopes cannot be set after construction, so adding a team builds a new EnrollParams and
    /// carries the parameters over. A team scope already present wins over teamId.
    /// </summary>
    private static EnrollParams WithTeam(EnrollParams enrollParams, string? teamId)
    {
        if (string.IsNullOrEmpty(teamId))
            return enrollParams;
        if (enrollParams.TeamScope is not { } team)
            return new EnrollParams([.. enrollParams.Scopes ?? [], Scope.TeamId(teamId)]).WithCustomParams(
                enrollParams.Parameters
            );

        CoreLog.LogWarning(
            $"Get Remote Configs Command's TeamId property ({teamId}) and TeamId scope ({team.ScopeId}) in the EnrollParams are both defined. Using existing TeamId scope in the EnrollParams."
        );
        return enrollParams;
    }
}
