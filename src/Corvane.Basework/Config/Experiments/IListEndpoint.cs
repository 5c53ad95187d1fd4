namespace Corvane.Basework;

/// <summary>Lists the experiments' definitions; for the debug pages.</summary>
public interface IListEndpoint
{
    Task<DebugExperiment[]> DebugList(CancellationToken cancellationToken = default);
}
