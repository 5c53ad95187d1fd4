using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Runs queries as they are, on the device's clock.</summary>
public class DefaultAlmanacBaseworkProvider(BaseworkApp app) : IAlmanacBaseworkProvider
{
    public virtual ITimeProvider? TimeProvider => null;

    public virtual async Task<IQueryResult> ExecuteAsync(CmdGetRemoteConfigs command) =>
        (await app.QueryAsCurrentPlayer(command, CancellationToken.None)).QueryResult;
}
