using Motor;

namespace Corvane.AdMediation;

/// <summary>A filler's state as text, for debug pages that ask in every frame.</summary>
public static class DebugHelper
{
    private const int CallsPerRefresh = 200;

    private static readonly Dictionary<AdReference, int> Throttle = [];
    private static readonly Dictionary<AdReference, string> FillStates = [];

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
        var calls = Throttle[adReference] = Throttle.GetValueOrDefault(adReference) + 1;
        return calls == 1 || calls % CallsPerRefresh == 0;
    }
}
