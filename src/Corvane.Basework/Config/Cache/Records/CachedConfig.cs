using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>What an info file says about one cached config; the config's text has a file of its own.</summary>
internal sealed class CachedConfig(
    RemoteConfigKey configKey,
    MetaData? meta,
    long createdUtcTicks,
    int sizeInBytes,
    List<CachedOverrideModel?>? overrides
)
{
    public const int CURRENT_VERSION = 1;

    private IDataLoader? _dataLoader;

    /// <summary>Reads a config's text.</summary>
    public interface IDataLoader
    {
        Task<string> LoadDataForConfigAsync(IRemoteConfigKey key, CancellationToken token);
    }

    public int Version { get; init; }

    [JsonProperty(Required = Required.Always)]
    public RemoteConfigKey ConfigKey { get; } = configKey;
    public long CreatedUtcTicks { get; } = createdUtcTicks;
    public MetaData? Meta { get; } = meta;
    public int SizeInBytes { get; } = sizeInBytes;
    public List<CachedOverrideModel?>? Overrides { get; } = overrides;

    public void SetDataLoader(IDataLoader loader) => _dataLoader = loader;

    public Task<string> LoadDataAsync(CancellationToken token) =>
        _dataLoader?.LoadDataForConfigAsync(ConfigKey, token)
        ?? Task.FromException<string>(
            new InvalidOperationException("attempting to load data from cache when item is not yet initialized")
        );
}
