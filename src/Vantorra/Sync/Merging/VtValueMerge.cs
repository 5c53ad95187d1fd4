/*
 * Settles which of two values survives a merge: Choose maps the rule to keep or take, using IsSet
 * for First and Compare for Min and Max.
 */
namespace Vantorra;

/// <summary>Chooses between a current value and a layer's value of the same type; a tie goes to the layer.</summary>
internal static class VtValueMerge
{
    public static object? Choose(object current, object? layer, VtMergeRule rule)
    {
        // The default rule takes the layer except over a VtCreatedAt that is already set. First on
        // a long, float or double reaches the last arm and throws.
        var keepCurrent = rule switch
        {
            VtMergeRule.Default => current is VtCreatedAt { IsUnset: false },
            VtMergeRule.First when current is not (long or float or double) => IsSet(current),
            VtMergeRule.Min => Compare(current, layer) < 0,
            VtMergeRule.Max => Compare(current, layer) > 0,
            _ => throw new VtMergeException(current.GetType(), rule),
        };
        return keepCurrent ? current : layer;
    }

    /// <summary>
    /// An int of 0 counts as unset, but an empty string counts as set.
    /// </summary>
    private static bool IsSet(object value) =>
        value is not ValueType || !value.Equals(Activator.CreateInstance(value.GetType()));

    /// <summary>
    /// Strings compare by length, so Max keeps "abc" over "zz"; a null layer ranks lowest.
    /// </summary>
    private static int Compare(object current, object? layer) =>
        (current, layer) switch
        {
            (_, null) => 1,
            (string a, string b) => a.Length.CompareTo(b.Length),
            (VtCreatedAt a, VtCreatedAt b) => a.Timestamp.CompareTo(b.Timestamp),
            (VtUpdatedAt a, VtUpdatedAt b) => a.Timestamp.CompareTo(b.Timestamp),
            _ => ((IComparable)current).CompareTo(layer),
        };
}
