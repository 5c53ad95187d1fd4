using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>One request for configs: a query, and optionally the step that enrols the player and fetches segments.</summary>
[method: JsonConstructor]
public sealed class QueryParams(Query? query, Fetch? fetch = null) : IQueryParams
{
    public QueryParams(string name)
        : this(new Query(name)) { }

    public QueryParams(string name, EnrollParams? enrollParams)
        : this(new Query(name), enrollParams) { }

    public QueryParams(Query? query, EnrollParams? enrollParams)
        : this(query, enrollParams is null ? null : new Fetch(enrollParams, includeSegments: true)) { }

    public QueryParams(QueryParams source)
        : this(new Query(source.Query), source.Fetch is null ? null : new Fetch(source.Fetch)) { }

    public Fetch? Fetch { get; } = fetch;
    public Query Query { get; } = query ?? new Query(RemoteConfigService.NO_NAME_QUERY);

    IFetch? IQueryParams.Fetch => Fetch;
    IQuery IQueryParams.Query => Query;

    public static bool IsEquivalent(IQueryParams? lhs, IQueryParams? rhs) =>
        lhs is null || rhs is null
            ? lhs == rhs
            : Fetch.IsEquivalent(lhs.Fetch, rhs.Fetch) && Query.IsEquivalent(lhs.Query, rhs.Query);

    public QueryParams Clone() => new(this);

    /// <summary>The copy that is sent, cached and tracked; the caller's own is never changed.</summary>
    internal static QueryParams SanitizeQueryParams(QueryParams? given, StartupConfig app)
    {
        var copy = given?.Clone() ?? new QueryParams(RemoteConfigService.NO_NAME_QUERY);
        copy.Query.ConditionallyPopulateValues(app);
        return copy;
    }
}
