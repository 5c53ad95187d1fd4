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
