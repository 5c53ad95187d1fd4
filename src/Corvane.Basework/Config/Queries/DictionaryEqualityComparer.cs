namespace Corvane.Basework;

/// <summary>Compares maps and arrays by content. Values must be of one type: an int 5 is not a long 5.</summary>
public static class DictionaryEqualityComparer
{
    public static bool IsEquivalent<T>(IReadOnlyDictionary<string, T>? lhs, IReadOnlyDictionary<string, T>? rhs) =>
        IsEquivalent(lhs, rhs, (a, b) => IsValueEquivalent(a, b));

    /// <summary>
    /// Without regard to order, each element need only have an equivalent somewhere in the other array, so [a, a] and
    /// [a, b] count as equivalent.
    /// </summary>
    public static bool IsArrayEquivalent(Array lhs, Array rhs, bool ignoreOrder)
    {
        if (lhs.Length != rhs.Length)
            return false;
        var others = rhs.Cast<object?>().ToList();
        var index = 0;
        foreach (var item in lhs)
        {
            var matched = ignoreOrder
                ? others.Exists(other => IsValueEquivalent(item, other))
                : IsValueEquivalent(item, others[index++]);
            if (!matched)
                return false;
        }
        return true;
    }

    internal static bool IsEquivalent<T>(
        IReadOnlyDictionary<string, T>? lhs,
        IReadOnlyDictionary<string, T>? rhs,
        Func<T, T, bool> same
    ) =>
        lhs is null || rhs is null
            ? lhs == rhs
            : lhs.Count == rhs.Count
                && lhs.All(pair => rhs.TryGetValue(pair.Key, out var other) && same(pair.Value, other));

    private static bool IsValueEquivalent(object? lhs, object? rhs) =>
        lhs is Array a && rhs is Array b ? IsArrayEquivalent(a, b, ignoreOrder: false) : Equals(lhs, rhs);
}
