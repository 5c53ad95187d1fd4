namespace Motor;

/// <summary>The text of an asset, before it is turned into an object.</summary>
/// <param name="Key">The asset's key.</param>
/// <param name="Text">What the file holds.</param>
/// <param name="ShippedPath">Its path inside the content folder; null when it came from a download.</param>
public sealed record AssetFile(string Key, string Text, string? ShippedPath)
{
    private const string ArtPrefix = "art/";

    /// <summary>Shipped art is shared with <see cref="Sprite.Load"/>, so that it is parsed and rasterised once.</summary>
    public Sprite ToSprite() =>
        ShippedPath is { } path && path.StartsWith(ArtPrefix, StringComparison.Ordinal)
            ? Sprite.Load(Path.ChangeExtension(path[ArtPrefix.Length..], null))
            : Sprite.FromSvg(Text, Key);
}
