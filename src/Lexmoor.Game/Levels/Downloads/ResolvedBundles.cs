namespace LexmoorSolitaire;

/// <summary>What one download request asked for, and the bundles that this comes to.</summary>
public readonly record struct ResolvedBundles(
    string? AssetKey,
    IReadOnlyList<string>? Assets,
    IReadOnlyList<string>? Labels,
    HashSet<int> Bundles
)
{
    public string GetRequestedItemsList() =>
        (AssetKey is null ? "" : $"Asset: {AssetKey}\n")
        + (Assets is null ? "" : $"Assets:{string.Join(", ", Assets)}\n")
        + (Labels is null ? "" : $"Labels: {string.Join(", ", Labels)}\n");

    public override string ToString() => GetRequestedItemsList();
}
