/*
 * Builds a filler's state text on some calls and serves it from a cache on the others, with a call
 * counter for each ad reference deciding which.
 */
using System.Collections.Concurrent;
using Motor;

namespace Corvane.AdMediation;

/// <summary>A filler's state as text, for debug pages that ask in every frame.</summary>
public static class DebugHelper
{
    private const int CallsPerRefresh = 200;

    private static readonly ConcurrentDictionary<AdReference, int> Throttle = [];
    private static readonly ConcurrentDictionary<AdReference, string> FillStates = [];

    /// <summary>
    /// After Runtime.Stopped the counts start over, so the next call for a reference rebuilds its
    /// text.
    /// </summary>
    static DebugHelper() => Runtime.Stopped += Throttle.Clear;

    public static string AdFillState(IFiller? filler)
    {
        if (filler is null)
            return "Unknown";
        if (AdFillStateCallNotThrottled(filler.AdReference))
            FillStates[filler.AdReference] = string.Concat(
                filler.GetAdInstanceStates().Select(state => state + "\n- - - - - -\n")
            );
        return FillStates.GetValueOrDefault(filler.AdReference, "Unknown");
    }

    public static bool AdFillStateCallNotThrottled(AdReference adReference)
    {
        var calls = Throttle.AddOrUpdate(adReference, 1, (_, before) => before + 1);
        // Calls 1, 200, 400 and so on rebuild; calls 2 to 199 get the text of call 1.
        return calls == 1 || calls % CallsPerRefresh == 0;
    }
}
