namespace Vantorra;

/// <summary>Random draws from lists.</summary>
public static class VtRandomExtensions
{
    public static int Index<T>(this Random rng, IList<T> list) =>
        list.Count > 0 ? rng.Next(0, list.Count) : throw new Exception("Random index of empty list");
}
