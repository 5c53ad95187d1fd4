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
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
