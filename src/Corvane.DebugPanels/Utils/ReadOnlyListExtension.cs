/*
 * Gives IReadOnlyList a linear membership test based on Equals, so null elements are allowed and
 * value equality counts.
 */
namespace Corvane.DebugPanels.Utils;

public static class ReadOnlyListExtension
{
    public static bool Has<T>(this IReadOnlyList<T> list, T element)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (Equals(list[i], element))
                return true;
        }
        return false;
    }
}
