namespace LexmoorSolitaire;

/// <summary>Longer and shorter copies of an array.</summary>
public static class ArrayExtensions
{
    public static T[] AddToEnd<T>(this T[] array, T element) => [.. array, element];

    public static T[] RemoveAt<T>(this T[] array, int index) => [.. array[..index], .. array[(index + 1)..]];
}
