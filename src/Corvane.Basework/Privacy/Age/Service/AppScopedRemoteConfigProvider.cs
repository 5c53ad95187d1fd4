namespace Corvane.Basework;

/// <summary>Reaches the remote-config service's app-scoped query, which is not public.</summary>
internal sealed class AppScopedRemoteConfigProvider(IRemoteConfigService remoteConfigService)
    : IAppScopedRemoteConfigProvider
{
    private const string Failed = "Reflection failed";

    private readonly IRemoteConfigService _remoteConfigService =
        remoteConfigService ?? throw new ArgumentNullException(nameof(remoteConfigService));

    // Callers tell a query that could not be made from one that the server refused by these messages.
    public async Task<IQueryResult> QueryAppScopedRemoteConfigAsync(
        QueryParams queryParams,
        CancellationToken cancellationToken
    )
    {
        Task<IQueryResult> query;
        try
        {
            query = _remoteConfigService.QueryAppConfigs(queryParams, cancellationToken);
        }
        catch (Exception error)
        {
            throw new InvalidOperationException(
                $"{Failed} invoking 'QueryAppConfigs' on RemoteConfigService. See inner exception for details.",
                error
            );
        }
        try
        {
            return await query;
        }
        catch (ArgumentException error)
        {
            throw new InvalidOperationException(
                $"{Failed}: argument mismatch when invoking 'QueryAppConfigs' on RemoteConfigService.",
                error
            );
        }
    }
}
