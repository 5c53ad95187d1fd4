namespace Corvane.Basework;

/// <summary>An answer, and where it came from.</summary>
public interface IGetRemoteConfigsResult
{
    RemoteConfigSource Source { get; }
    IQueryResult QueryResult { get; }
}
