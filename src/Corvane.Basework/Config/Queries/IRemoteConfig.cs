namespace Corvane.Basework;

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
