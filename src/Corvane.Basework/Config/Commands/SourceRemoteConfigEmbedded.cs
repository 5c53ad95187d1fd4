using static Corvane.Basework.CmdGetRemoteConfigsProcessor;

namespace Corvane.Basework;

/// <summary>Has no answer: an app ships its own defaults, outside this library.</summary>
public sealed class SourceRemoteConfigEmbedded : IRemoteConfigSource
{
    public RemoteConfigSource Source => RemoteConfigSource.Embedded;

    public Task<IQueryResult?> TryGetConfigs(ICommandManager manager, Settings settings, CancellationToken token) =>
        Task.FromResult<IQueryResult?>(null);
}
