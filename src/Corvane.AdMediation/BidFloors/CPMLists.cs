/*
 * Keeps a capped CPM history for each ad unit and turns the whole set into JSON and back, leaving
 * averages and counts to the unit's own list.
 */
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The stored form of the CPM history.</summary>
public sealed class CPMLists(int limit = 50) : ICPMLists
{
    /// <summary>
    /// Written to the JSON and read back as the constructor's limit, so a changed default reaches
    /// only a history started afresh.
    /// </summary>
    public int LIMIT => limit;
    public Dictionary<string, CPMList> Lists { get; } = [];

    /// <summary>Null for an empty or unreadable text.</summary>
    public static CPMLists? Deserialize(string? json)
    {
        try
        {
            return JsonConvert.DeserializeObject<CPMLists>(json ?? "");
        }
        catch (JsonException error)
        {
            BWDebugAds.LogHandledException(error);
            return null;
        }
    }

    public void AddCPM(string adUnitId, double cpm)
    {
        Lists.TryAdd(adUnitId, new CPMList(limit));
        Lists[adUnitId].Add(cpm);
    }

    /// <summary>
    /// A unit without a list gives 0, without the log entry that a list makes for a count out of
    /// range.
    /// </summary>
    public double GetSimpleMovingAverage(string adUnitId, int numberOfItems) =>
        Lists.GetValueOrDefault(adUnitId)?.GetSimpleMovingAverage(numberOfItems) ?? 0;

    public int CPMListCount(string adUnitId) => Lists.GetValueOrDefault(adUnitId)?.Count ?? 0;

    public string Serialize() => JsonConvert.SerializeObject(this);

    /// <summary>Access for the debug pages.</summary>
    public static class DebugMenu
    {
        public static CPMList? GetCPMList(CPMLists lists, string adUnitId) => lists.Lists.GetValueOrDefault(adUnitId);
    }
}
