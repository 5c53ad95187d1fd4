using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The CPMs of one ad unit's latest fills, oldest first.</summary>
public sealed class CPMList(int limit)
{
    public int LIMIT => limit;
    public List<double> CPMS { get; } = [];

    [JsonIgnore]
    public int Count => CPMS.Count;

    /// <summary>
    /// Makes room by dropping the oldest value. An empty list with a limit of 0 has nothing to drop, so it
    /// keeps nothing: the failed removal is logged and the CPM is left out.
    /// </summary>
    public void Add(double cpm)
    {
        try
        {
            if (Count >= limit)
                CPMS.RemoveAt(0);
            CPMS.Add(cpm);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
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
