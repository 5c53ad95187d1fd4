namespace LexmoorSolitaire;

/// <summary>The platform's remote-config service, as far as the game's config layers need it.</summary>
public interface ILxRemoteConfigSource
{
    /// <summary>The player's experiments, each as "experiment id:treatment id".</summary>
    IReadOnlyList<string> Enrollments { get; }

    /// <summary>Asks the server, falling back on a cached or embedded answer.</summary>
    Task<LxRemoteQueryResult> QueryAsync(LxRemoteQuery query, CancellationToken ct);

    Task ClearCacheAsync();
}

/// <summary>A named query. Segments are always fetched with it, and its request is cancelled at the time-out.</summary>
public sealed record LxRemoteQuery(
    string Name,
    bool Enroll,
    int TimeoutMilliseconds,
    IReadOnlyDictionary<string, object> Parameters
);

/// <summary>The documents that a query returned, by key, and a hash that changes whenever they do.</summary>
public sealed record LxRemoteQueryResult(
    bool IsServerData,
    string QueryHash,
    IReadOnlyDictionary<string, LxRemoteDocument?> ConfigDict
);

/// <summary>One document of a query's result, whose text is loaded on demand.</summary>
public sealed record LxRemoteDocument(
    Func<CancellationToken, Task<string?>> LoadDataAsync,
    bool HasEnrollmentFilters = false,
    string VariantId = ""
);
