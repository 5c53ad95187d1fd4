using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The scheduler's way to the platform.</summary>
public interface IAlmanacBaseworkProvider
{
    ITimeProvider? TimeProvider { get; }

    Task<IQueryResult> ExecuteAsync(CmdGetRemoteConfigs command);
}
