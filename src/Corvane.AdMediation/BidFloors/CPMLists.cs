using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The CPMs of recent fills, by ad unit.</summary>
public interface ICPMLists
{
    void AddCPM(string adUnitId, double cpm);
    double GetSimpleMovingAverage(string adUnitId, int numberOfItems);
    int CPMListCount(string adUnitId);
    string Serialize();
}

/// <summary>The stored form of the CPM history.</summary>
public sealed class CPMLists(int limit = 50) : ICPMLists
{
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

/// <summary>The CPMs of one ad unit's latest fills, oldest first.</summary>
public sealed class CPMList(int limit)
{
    public int LIMIT => limit;
    public List<double> CPMS { get; } = [];

    [JsonIgnore]
    public int Count => CPMS.Count;

    public void Add(double cpm)
    {
        if (Count > 0 && Count >= limit)
            CPMS.RemoveAt(0);
        CPMS.Add(cpm);
    }

    public double GetSimpleMovingAverage(int numberOfItems)
    {
        if (numberOfItems < 1)
            BWDebugAds.LogError($"Invalid number of items {numberOfItems}, returning 0");
        else if (numberOfItems > Count)
            BWDebugAds.LogWarning(
                $"Invalid number of items {numberOfItems}, greater than list count of {Count}, returning 0"
            );
        else
            return Math.Round(CPMS.TakeLast(numberOfItems).Average(), 4);
        return 0;
    }

    /// <summary>Access for the debug pages.</summary>
    public static class DebugMenu
    {
        public static string CPMList(CPMList list) =>
            string.Join(
                '\n',
                list.CPMS.Select(cpm => Math.Round(cpm, 3).ToString(CultureInfo.InvariantCulture))
                    .Chunk(5)
                    .Select(line => string.Join(", ", line))
            );
    }
}
