namespace LexmoorSolitaire;

/// <summary>The bundles that an asset depends on.</summary>
public sealed record LxAssetInfo(int[] AssetBundleIndices);
