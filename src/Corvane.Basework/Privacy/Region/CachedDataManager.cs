using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Keeps the region as JSON in the app's storage.</summary>
internal sealed class CachedDataManager(IStorageService storage) : ICachedDataManager
{
    private const string Key = BwStorageKeysInternal.PRIVACY_FLOW_DATA;

    private IStorageHandle Handle => storage.GetStorageHandle(StorageScope.App);

    public RegionInfo? TryLoadCachedData() =>
        Shielded.Get(() => JsonConvert.DeserializeObject<RegionInfo>(Handle.GetString(Key, "")), fallback: null);

    public void SaveCachedData(RegionInfo regionInfo) =>
        Shielded.Run(() => Handle.SetString(Key, JsonConvert.SerializeObject(regionInfo)));

    public void ClearCachedData() => Shielded.Run(() => Handle.DeleteKey(Key));
}
