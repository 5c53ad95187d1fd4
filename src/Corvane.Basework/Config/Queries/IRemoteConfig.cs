namespace Corvane.Basework;

/// <summary>Whether a variant came with its data or was only named by its hash.</summary>
public enum VariantEntryType
{
    HashOnly,
    Data,
}

/// <summary>One config of an answer. Its text stays on disk until it is asked for.</summary>
public interface IRemoteConfig : IRemoteConfigKey
{
    IMetaData? Meta { get; }
    VariantEntryType EntryType { get; }
    IReadOnlyDictionary<string, IReadOnlyCollection<string>>? Tags { get; }
    IReadOnlyList<IRemoteConfigOverride?>? Overrides { get; }

    Task<string> LoadDataAsync(CancellationToken cancellationToken = default);
    int GetDataSizeInBytes();
}

/// <summary>An override that the server has merged into a config's data.</summary>
public interface IRemoteConfigOverride
{
    string OverrideId { get; }
    string? Hash { get; }
    IRemoteConfigOverrideMetaData? Meta { get; }
}

/// <summary>When an override is applied, and for whom.</summary>
public interface IRemoteConfigOverrideMetaData
{
    int Order { get; }
    IFilterData? Filters { get; }
}
