namespace LexmoorSolitaire;

/// <summary>The order that the collections' comparers share: nothing before something, an object level with itself.</summary>
internal static class NullsFirst
{
    public static int Compare<T>(T? x, T? y, Func<T, T, int> compare)
        where T : class =>
        ReferenceEquals(x, y) ? 0
        : x is null ? -1
        : y is null ? 1
        : compare(x, y);
}
