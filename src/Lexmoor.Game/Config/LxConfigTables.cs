using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Ways of reading the lists and number-keyed maps that config documents hold.</summary>
public static class LxConfigTables
{
    /// <summary>The entry at an index, where an index past either end means the nearest end.</summary>
    public static T AtClamped<T>(this IReadOnlyList<T> table, int index) =>
        table[Math.Clamp(index, 0, table.Count - 1)];

    /// <summary>The values of a map whose keys are numbers written as text, lowest number first.</summary>
    public static List<T> ValuesInKeyOrder<T>(this Dictionary<string, T> map) =>
        [.. map.OrderBy(entry => int.Parse(entry.Key, CultureInfo.InvariantCulture)).Select(entry => entry.Value)];
}
