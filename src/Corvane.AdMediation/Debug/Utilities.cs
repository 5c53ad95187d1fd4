namespace Corvane.Basework.MaxAds.DebugPanels;

/// <summary>Shortens ad unit ids for the ad pages' texts.</summary>
public static class Utilities
{
    public static string? ShortAdUnit(string? adUnitId) =>
        adUnitId is null || adUnitId.Length < 4 ? adUnitId : adUnitId[..2] + "..." + adUnitId[^2..];
}
