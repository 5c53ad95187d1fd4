/*
 * Counts runs of neighbouring items with the same key, lazily and in order. A key that returns
 * later starts a new run: a, a, b, a gives (a, 2), (b, 1), (a, 1).
 */
namespace LexmoorSolitaire.Tests;

internal static class ChunkExtensions
{
    public static IEnumerable<(string Key, int Count)> ChunkBy<T>(this IEnumerable<T> items, Func<T, string> key)
    {
        string? current = null;
        var count = 0;
        foreach (var item in items)
        {
            var k = key(item);
            if (k != current && current is not null)
            {
                yield return (current, count);
                count = 0;
            }
            current = k;
            count++;
        }
        if (current is not null)
            yield return (current, count);
    }
}
