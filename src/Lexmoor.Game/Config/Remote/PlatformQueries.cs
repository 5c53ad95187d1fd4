using Corvane.Basework;

namespace LexmoorSolitaire;

internal static class PlatformQueries
{
    /// <summary>Runs a config query, and once more when the device turned out to belong to another player meanwhile.</summary>
    public static async Task<IGetRemoteConfigsResult> QueryAsCurrentPlayer(
        this BaseworkApp app,
        CmdGetRemoteConfigs command,
        CancellationToken cancellationToken
    )
    {
        try
        {
            return await app.Execute(command, cancellationToken);
        }
        catch (JwtServiceExceptions.PlayerIdentityChangedException)
        {
            return await app.Execute(command, cancellationToken);
        }
    }
}
