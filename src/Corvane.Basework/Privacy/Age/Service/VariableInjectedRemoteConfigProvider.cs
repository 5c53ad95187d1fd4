namespace Corvane.Basework;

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
