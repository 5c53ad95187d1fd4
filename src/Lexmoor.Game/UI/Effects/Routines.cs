using System.Collections;

namespace LexmoorSolitaire;

/// <summary>Steps for the routines of effects.</summary>
internal static class Routines
{
    /// <summary>Sleeps for a length of scaled time, counted in the routine's own frames.</summary>
    public static IEnumerator Sleep(double seconds)
    {
        for (var left = seconds; left > 0; left -= Time.Delta)
            yield return null;
    }
}
