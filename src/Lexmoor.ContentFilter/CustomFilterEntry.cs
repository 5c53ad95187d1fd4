namespace Lexmoor.ContentFilter;

/// <summary>A further filter that applies in the contexts named only.</summary>
public sealed record CustomFilterEntry(
    CustomFilterType Type,
    IReadOnlyList<string>? Params,
    IReadOnlyList<FilterContext>? Contexts
);
