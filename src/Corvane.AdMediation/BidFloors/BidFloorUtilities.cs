using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>What the bid-floor managers have in common.</summary>
public static class BidFloorUtilities
{
    public static bool IsLastMultiplierZero(Dictionary<int, double>? table) =>
        table is { Count: > 0 } && table[table.Keys.Max()] == 0;

    public static bool IsLastFloorZero(List<double>? floors) => floors is [.., 0];

    /// <summary>A network failure says nothing about the price, so the same floor is tried again.</summary>
    public static bool SkipLoweringFloorDueToErrorCode(int errorCode) => errorCode is -1000 or -1001 or -9001;

    public static string GetSafeAdUnitIdForRemoteConfigVariable(string adUnitId) =>
        string.Concat(adUnitId.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_'));

    internal static string ToAdHealthJson(object bidFloor) => JsonConvert.SerializeObject(new { bidFloor });
}
