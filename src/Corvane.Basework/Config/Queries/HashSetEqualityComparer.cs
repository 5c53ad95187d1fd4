namespace Corvane.Basework;

/// <summary>Compares collections of strings without regard to order or repeats.</summary>
public static class HashSetEqualityComparer
{
    public static bool IsEquivalent(IEnumerable<string>? lhs, IEnumerable<string>? rhs) =>
        lhs is null || rhs is null ? lhs == rhs : lhs.ToHashSet().SetEquals(rhs);
}
