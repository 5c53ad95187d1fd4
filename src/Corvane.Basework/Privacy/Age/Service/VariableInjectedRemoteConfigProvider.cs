/*
 * Wraps another provider and passes each query on after the injector has filled in its variables.
 * The second constructor wires up the usual pair from the platform services.
 */
namespace Corvane.Basework;

/// <summary>Adds the variables that age rules target to each query, in the caller's own parameters.</summary>
internal sealed class VariableInjectedRemoteConfigProvider(
    IAppScopedRemoteConfigProvider inner,
    IVariableInjector timestampInjector
) : IAppScopedRemoteConfigProvider
{
    public IAppScopedRemoteConfigProvider Inner { get; } = inner ?? throw new ArgumentNullException(nameof(inner));

    public IVariableInjector TimestampInjector { get; } =
        timestampInjector ?? throw new ArgumentNullException(nameof(timestampInjector));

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
        // Must run before the inner call, which sends these same parameters. Reusing one
        // QueryParams object finds the earlier variables, so the injector logs an error for each
        // and overwrites it.
        TimestampInjector.InjectQueryVars(queryParams);
        return Inner.QueryAppScopedRemoteConfigAsync(queryParams, cancellationToken);
    }
}
