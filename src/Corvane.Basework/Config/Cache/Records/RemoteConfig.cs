namespace Corvane.Basework;

/// <summary>The read-only view of a cached config, equal to any other with its key.</summary>
internal sealed class RemoteConfig(CachedConfig config, TagsCollection? tags)
    : IRemoteConfig,
        IEquatable<IRemoteConfigKey>
{
    public string Bucket => config.ConfigKey.Bucket;
    public string ConfigId => config.ConfigKey.ConfigId;
    public string VariantId => config.ConfigKey.VariantId;
    public string Hash => config.ConfigKey.Hash;
    public IMetaData? Meta => config.Meta;
    public VariantEntryType EntryType => VariantEntryType.Data;
    public IReadOnlyDictionary<string, IReadOnlyCollection<string>>? Tags => tags?.ToReadOnly();
    public IReadOnlyList<IRemoteConfigOverride?>? Overrides => config.Overrides;

    public Task<string> LoadDataAsync(CancellationToken cancellationToken = default) =>
        config.LoadDataAsync(cancellationToken);

    public int GetDataSizeInBytes() => config.SizeInBytes;

    public bool Equals(IRemoteConfigKey? other) => RemoteConfigKey.AreEqual(this, other);

    public override bool Equals(object? obj) => Equals(obj as IRemoteConfigKey);

    public override int GetHashCode() => RemoteConfigKey.HashOf(this);
}
