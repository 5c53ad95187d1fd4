using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Stores the region of the last completed privacy flow; a failure is logged and counts as nothing stored.</summary>
internal interface ICachedDataManager
{
    RegionInfo? TryLoadCachedData();
    void SaveCachedData(RegionInfo regionInfo);
    void ClearCachedData();
}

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
