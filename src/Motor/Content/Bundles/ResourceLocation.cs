namespace Motor;

/// <summary>What a location points at.</summary>
public enum ResourceKind
{
    Bundle,
    Asset,

    /// <summary>An object that code has registered with <see cref="Resources"/>; it needs no bundle.</summary>
    BuiltIn,
}

/// <summary>One version of a downloadable bundle.</summary>
public readonly record struct BundleVersion(string Name, string Hash);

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
