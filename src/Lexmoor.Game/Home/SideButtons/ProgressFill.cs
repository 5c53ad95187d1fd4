namespace LexmoorSolitaire;

/// <summary>The way that every bar on the home screen fills.</summary>
internal static class ProgressFill
{
    private const float StepDuration = 0.3f;
    private const float MaxDuration = 1;

    /// <summary>A new value below the old one starts a new cycle, from empty.</summary>
    public static Task Run(Node owner, int oldValue, int newValue, int total, bool force, Action<float> show)
    {
        if (oldValue == newValue && !force)
            return Task.CompletedTask;

        var from = newValue < oldValue ? 0 : Math.Min(oldValue, total);
        var to = Math.Clamp(newValue, from, total);
        show(from);
        if (to == from)
            return Task.CompletedTask;

        return Tween
            .Progress(Math.Min(StepDuration * (to - from), MaxDuration), share => show(float.Lerp(from, to, share)))
            .SetEase(Ease.OutExpo)
            .SetOwner(owner)
            .Ended;
    }
}
