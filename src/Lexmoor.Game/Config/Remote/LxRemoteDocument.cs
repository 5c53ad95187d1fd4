namespace LexmoorSolitaire;

/// <summary>One document of a query's result, whose text is loaded on demand.</summary>
public sealed record LxRemoteDocument(
    Func<CancellationToken, Task<string?>> LoadDataAsync,
    bool HasEnrollmentFilters = false,
    string VariantId = ""
);
