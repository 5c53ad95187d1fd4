namespace LexmoorSolitaire;

/// <summary>A named query. Segments are always fetched with it, and its request is cancelled at the time-out.</summary>
public sealed record LxRemoteQuery(
    string Name,
    bool Enroll,
    int TimeoutMilliseconds,
    IReadOnlyDictionary<string, object> Parameters
);
