namespace Corvane.Basework;

/// <summary>
/// Boxes made once for the values that events carry most: small counts and flags. A boxed value cannot change, so
/// every event may hold the same box.
/// </summary>
public static class Boxes
{
    private const int SharedInts = 256;

    private static readonly object[] Ints = [.. Enumerable.Range(0, SharedInts).Select(value => (object)value)];
    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>The value as an <see cref="int"/> in a box: a shared one from 0 to 255, a new one otherwise.</summary>
    public static object Int(int value) => (uint)value < SharedInts ? Ints[value] : value;

    public static object Bool(bool value) => value ? True : False;
}
