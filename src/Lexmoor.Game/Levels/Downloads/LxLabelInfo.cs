namespace LexmoorSolitaire;

/// <summary>The bundles that a label needs.</summary>
public sealed record LxLabelInfo(int[] AssetBundleIndices);
