namespace Corvane.Basework;

/// <summary>Queries the configs that belong to the app rather than to a player.</summary>
public interface IAppScopedRemoteConfigProvider
{
    Task<IQueryResult> QueryAppScopedRemoteConfigAsync(QueryParams queryParams, CancellationToken cancellationToken);
}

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

/// <summary>Adds the variables that age rules target to each query, in the caller's own parameters.</summary>
internal sealed class VariableInjectedRemoteConfigProvider(
    IAppScopedRemoteConfigProvider inner,
    IVariableInjector timestampInjector
) : IAppScopedRemoteConfigProvider
{
    public VariableInjectedRemoteConfigProvider(
        IRemoteConfigService remoteConfig,
        IIdentityService identity,
        IJwtService jwt
    )
        : this(new AppScopedRemoteConfigProvider(remoteConfig), new VariableInjector(identity, jwt)) { }

    public Task<IQueryResult> QueryAppScopedRemoteConfigAsync(
        QueryParams queryParams,
        CancellationToken cancellationToken
    )
    {
        timestampInjector.InjectQueryVars(queryParams);
        return inner.QueryAppScopedRemoteConfigAsync(queryParams, cancellationToken);
    }
}
