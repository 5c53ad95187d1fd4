namespace Corvane.Basework;

/// <summary>Stores the region of the last completed privacy flow; a failure is logged and counts as nothing stored.</summary>
internal interface ICachedDataManager
{
    RegionInfo? TryLoadCachedData();
    void SaveCachedData(RegionInfo regionInfo);
    void ClearCachedData();
}
