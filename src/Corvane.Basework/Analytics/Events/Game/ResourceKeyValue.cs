/*
 * Pairs a name with a signed amount and converts it to and from a two-entry dictionary.
 */
namespace Corvane.Basework;

/// <summary>An amount of one named resource.</summary>
public readonly record struct ResourceKeyValue(string? key, long value)
{
    public AnalyticDataDict ToAnalyticDataObject() => new() { [nameof(key)] = key, [nameof(value)] = value };

    /// <summary>
    /// A missing amount reads as 0, but a missing name stays null.
    /// </summary>
    public static ResourceKeyValue FromAnalyticDataObject(AnalyticDataDict data) =>
        new(data.GetString(nameof(key)), data.GetLong(nameof(value)) ?? 0);
}
