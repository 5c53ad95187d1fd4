namespace Corvane.Basework;

/// <summary>Queries the configs that belong to the app rather than to a player.</summary>
public interface IAppScopedRemoteConfigProvider
{
    Task<IQueryResult> QueryAppScopedRemoteConfigAsync(QueryParams queryParams, CancellationToken cancellationToken);
}
