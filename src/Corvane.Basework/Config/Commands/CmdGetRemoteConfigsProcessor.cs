/*
 * Asks the run's sources in list order and stops at the first that gives an answer other than
 * null. When none does, an EmptyResult takes its place, so a run that ends without an exception
 * has a result to hand on. That result is declared in use before the caller gets it, and an
 * analytics timer spans both steps. An exception from a source ends the run at once, with nothing
 * declared and no finish event.
 */
using System.Collections.ObjectModel;

namespace Corvane.Basework;

/// <summary>Asks the sources in turn, and declares the first answer, or an empty one, in use.</summary>
public sealed class CmdGetRemoteConfigsProcessor : ICmdGetRemoteConfigsProcessor
{
    /// <summary>
    /// The lowest time limit that the remote source accepts; there it means waiting for the request
    /// without a limit.
    /// </summary>
    public const int NoTimeoutValue = -1;

    public async Task<IGetRemoteConfigsResult> Execute(
        ICommandManager manager,
        Settings settings,
        CancellationToken token
    )
    {
        var timing = TimingGroup.Start(manager.Context.Analytics, Settings.GetTimingGroupName(null));
        var result = await GetConfigs(manager, settings, token);
        manager.Context.RemoteConfig.NotifyUsingConfigs(result.QueryResult);
        timing.Finish("finish-" + result.Source.ToLowerInvariant());
        return result;
    }

    private static async Task<Result> GetConfigs(ICommandManager manager, Settings settings, CancellationToken token)
    {
        foreach (var source in settings.Sources)
        {
            if (await source.TryGetConfigs(manager, settings, token) is { } answer)
                return new Result(answer, source.Source);
        }
        // Embedded here says only that no source answered, and is given even when the embedded
        // source was not among those asked. The bucket is the query's own.
        return new Result(new EmptyResult(settings.QueryParams.Query.Bucket), RemoteConfigSource.Embedded);
    }

    /// <summary>What one run works with.</summary>
    public sealed record Settings(
        QueryParams QueryParams,
        CacheEntrySelectorDel? CacheEntrySelector,
        int RemoteTimeoutInMilliseconds,
        bool RemoteCancelAfterTimeout,
        IReadOnlyList<IRemoteConfigSource> Sources
    )
    {
        public static string GetTimingGroupName(string? append) =>
            append is null ? "cmd.getremoteconfigs" : "cmd.getremoteconfigs." + append;
    }

    /// <summary>The outcome of a run.</summary>
    public sealed record Result(IQueryResult QueryResult, RemoteConfigSource Source) : IGetRemoteConfigsResult;

    /// <summary>The answer when no source has one.</summary>
    public sealed class EmptyResult(string bucket) : IQueryResult
    {
        private const string None = "none";

        public string Identity => None;
        public string Bucket => bucket;
        public string QueryHash => None;
        public string RevisionId => None;
        public IReadOnlyDictionary<string, IRemoteConfig> ConfigDict => ReadOnlyDictionary<string, IRemoteConfig>.Empty;
        public Enrollment[]? Experiments => null;
        public Segment[]? Segments => null;
        public Trait[]? Traits => null;
    }
}
