namespace LexmoorSolitaire;

/// <summary>The documents that a query returned, by key, and a hash that changes whenever they do.</summary>
public sealed record LxRemoteQueryResult(
    bool IsServerData,
    string QueryHash,
    IReadOnlyDictionary<string, LxRemoteDocument?> ConfigDict
);
