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
    public Task<IQueryResult> QueryAppScopedRemoteConfigAsync(
        QueryParams queryParams,
        CancellationToken cancellationToken
    ) => remoteConfigService.QueryAppConfigs(queryParams, cancellationToken);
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
