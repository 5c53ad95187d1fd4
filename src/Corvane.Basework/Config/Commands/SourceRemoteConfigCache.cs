/*
 * Goes through the cache in its own order and returns the first entry that the selector accepts,
 * or null so that the next source is tried. The search is synchronous, so the task is already
 * complete when returned, and the token is not consulted.
 */
using static Corvane.Basework.CmdGetRemoteConfigsProcessor;

namespace Corvane.Basework;

/// <summary>Answers with the most recently used cache entry that the command's selector accepts.</summary>
public sealed class SourceRemoteConfigCache : IRemoteConfigSource
{
    public RemoteConfigSource Source => RemoteConfigSource.CachedData;

    public Task<IQueryResult?> TryGetConfigs(ICommandManager manager, Settings settings, CancellationToken token)
    {
        IQueryResult? found = null;
        // Unless Find runs to its end, found stays null, which counts as no answer.
        Shielded.Run(() => found = Find(manager.Context, settings));
        return Task.FromResult(found);
    }

    private static ICacheEntry? Find(IServiceContext context, Settings settings)
    {
        var timing = TimingGroup.Start(context.Analytics, Settings.GetTimingGroupName("get.cache"));
        var found = settings.CacheEntrySelector is { } accepts
            ? context.RemoteConfig.Cache.FirstOrDefault(entry => accepts(settings.QueryParams, entry, context))
            : null;
        timing.Finish(found is null ? "finish-not-found" : "finish-found");
        return found;
    }
}
