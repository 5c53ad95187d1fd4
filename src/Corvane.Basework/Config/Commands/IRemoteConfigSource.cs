using static Corvane.Basework.CmdGetRemoteConfigsProcessor;

namespace Corvane.Basework;

/// <summary>One place where the get-remote-configs command looks for an answer.</summary>
public interface IRemoteConfigSource
{
    RemoteConfigSource Source { get; }

    /// <summary>Null when this source has no answer, so that the next is tried.</summary>
    Task<IQueryResult?> TryGetConfigs(ICommandManager manager, Settings settings, CancellationToken token);
}

/// <summary>Has no answer: an app ships its own defaults, outside this library.</summary>
public sealed class SourceRemoteConfigEmbedded : IRemoteConfigSource
{
    public RemoteConfigSource Source => RemoteConfigSource.Embedded;

    public Task<IQueryResult?> TryGetConfigs(ICommandManager manager, Settings settings, CancellationToken token) =>
        Task.FromResult<IQueryResult?>(null);
}
