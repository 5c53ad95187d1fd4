using static Corvane.Basework.CmdGetRemoteConfigsProcessor;

namespace Corvane.Basework;

/// <summary>One place where the get-remote-configs command looks for an answer.</summary>
public interface IRemoteConfigSource
{
    RemoteConfigSource Source { get; }

    /// <summary>Null when this source has no answer, so that the next is tried.</summary>
    Task<IQueryResult?> TryGetConfigs(ICommandManager manager, Settings settings, CancellationToken token);
}
