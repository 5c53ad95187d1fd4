namespace Motor;

/// <summary>Where a bundle, or an asset inside one, is found.</summary>
/// <param name="primaryKey">The key that resolves to this location alone.</param>
/// <param name="internalId">A bundle's folder or address, or an asset's file name.</param>
/// <param name="kind">What it points at.</param>
public sealed class ResourceLocation(string primaryKey, string internalId, ResourceKind kind)
{
    public string PrimaryKey => primaryKey;
    public string InternalId => internalId;
    public ResourceKind Kind => kind;
    public IReadOnlyList<ResourceLocation> Dependencies { get; init; } = [];
    public BundleVersion Version { get; init; }

    public bool IsRemote => internalId.StartsWith("http", StringComparison.OrdinalIgnoreCase);

    public override string ToString() => primaryKey;
}
