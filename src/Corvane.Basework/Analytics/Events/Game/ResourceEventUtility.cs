/*
 * Turns amounts into the list of small dictionaries that event data holds, and back again, for
 * every event property that stores named amounts.
 */
namespace Corvane.Basework;

/// <summary>Converts between amounts, plain pairs and the lists that events store.</summary>
public static class ResourceEventUtility
{
    public static ResourceKeyValue ConvertValue(KeyValuePair<string, long> pair) => new(pair.Key, pair.Value);

    /// <summary>
    /// Null gives an empty array, never null.
    /// </summary>
    public static ResourceKeyValue[] ConvertValues(IEnumerable<KeyValuePair<string, long>>? balances) =>
        [.. (balances ?? []).Select(ConvertValue)];

    /// <summary>
    /// Null when there is no list under the key; otherwise the entries are converted anew on each
    /// enumeration.
    /// </summary>
    internal static IEnumerable<ResourceKeyValue>? GetAmounts(this AnalyticDataDict data, string key) =>
        data.GetList(key)?.AsListOfDataObjects().Select(ResourceKeyValue.FromAnalyticDataObject);

    internal static void SetAmounts(this AnalyticDataDict data, string key, IEnumerable<ResourceKeyValue>? amounts) =>
        data.SetList(key, amounts?.ToDataList(amount => amount.ToAnalyticDataObject()));
}
