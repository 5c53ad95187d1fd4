namespace LexmoorSolitaire;

/// <summary>The way that every bar on the home screen fills.</summary>
internal static class ProgressFill
{
    private const float StepDuration = 0.3f;
    private const float MaxDuration = 1;

    /// <summary>A new value below the old one starts a new cycle, from empty. The fill takes its time from the rise the
    /// bar shows, or with <paramref name="paceByWholeRise"/> from the whole rise asked for, the part past the total
    /// included.</summary>
    public static Task Run(
        Node owner,
        int oldValue,
        int newValue,
        int total,
        bool force,
        Action<float> show,
        bool paceByWholeRise = false
    )
    {
        if (oldValue == newValue && !force)
            return Task.CompletedTask;

        var start = newValue < oldValue ? 0 : oldValue;
        var from = Math.Min(start, total);
        var to = Math.Clamp(newValue, from, total);
        var seconds = Math.Min(StepDuration * (paceByWholeRise ? newValue - start : to - from), MaxDuration);
        show(from);
        if (seconds <= 0)
            return Task.CompletedTask;

        return Tween
            .Progress(seconds, share => show(float.Lerp(from, to, share)))
            .SetEase(Ease.OutExpo)
            .SetOwner(owner)
            .Ended;
    }
}
