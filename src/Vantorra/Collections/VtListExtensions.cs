using System.Runtime.InteropServices;

namespace Vantorra;

/// <summary>Stack and shuffle operations on any list.</summary>
public static class VtListExtensions
{
    public static T Pop<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new Exception("Pop empty list");

        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Shuffles in place with one draw per step, from the end down; seeded levels rely on that order.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        switch (list)
        {
            case T[] array:
                Shuffle(array.AsSpan(), random);
                break;
            case List<T> items:
                Shuffle(CollectionsMarshal.AsSpan(items), random);
                break;
            default:
                var copy = list.ToArray();
                Shuffle(copy.AsSpan(), random);
                for (var i = 0; i < copy.Length; i++)
                    list[i] = copy[i];
                break;
        }
    }

    /// <summary>The same order as the list's shuffle for the same generator.</summary>
    /// <remarks>Call it by its class: the generator's own method of that name draws differently.</remarks>
    public static void Shuffle<T>(Span<T> span, Random random)
    {
        for (var n = span.Length; n > 1; n--)
        {
            var k = random.Next(n);
            (span[k], span[n - 1]) = (span[n - 1], span[k]);
        }
    }
}
