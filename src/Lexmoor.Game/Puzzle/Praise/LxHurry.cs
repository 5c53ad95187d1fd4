namespace LexmoorSolitaire;

/// <summary>
/// Lets a tap hurry an animation that may not be skipped, or end one that can jump to its end. The celebration of a win shows figures that
/// are already granted, so nothing is lost by playing it fast, whereas a player who taps is waiting for it to finish.
/// The game's clock runs faster until the animation is over, and never longer than <see cref="LongestHurry"/>.
/// </summary>
public static class LxHurry
{
    public const float Speed = 6;

    // In seconds of the unscaled clock: a hurry that is never ended must not leave the game running fast.
    private const double LongestHurry = 3;

    private static bool _hurrying;

    public static bool IsHurrying => _hurrying;

    /// <summary>Hurries while <paramref name="isPlaying"/> holds; a second call during a hurry does nothing.</summary>
    public static void Begin(Func<bool> isPlaying)
    {
        if (_hurrying || !isPlaying())
            return;
        _hurrying = true;
        var before = Time.Scale;
        Time.Scale = before * Speed;
        HoldAsync(isPlaying, before).Forget();
    }

    /// <summary>
    /// Watches for a tap while <paramref name="isPlaying"/> holds, and hurries from the first one. A tap in the moment
    /// after the watch begins was aimed at the screen before, and is let be.
    /// </summary>
    public static void OnTap(Func<bool> isPlaying) => WatchAsync(isPlaying, () => Begin(isPlaying)).Forget();

    /// <summary>
    /// Watches for a tap while <paramref name="isPlaying"/> holds, and cancels <paramref name="finish"/> on the first
    /// one, for an animation that can jump to its end: one tap ends it at once. A tap in the moment after the watch
    /// begins was aimed at the screen before, and is let be.
    /// </summary>
    public static void FinishOnTap(Func<bool> isPlaying, CancellationTokenSource finish) =>
        WatchAsync(isPlaying, finish.Cancel).Forget();

    private static async Task WatchAsync(Func<bool> isPlaying, Action tapped)
    {
        var heedFrom = Time.UnscaledElapsed + TapArea.SettleSeconds;
        while (isPlaying())
        {
            if (Pointer.WasPressed && Time.UnscaledElapsed >= heedFrom)
            {
                tapped();
                return;
            }
            await VtMotorPhase.Update;
        }
    }

    private static async Task HoldAsync(Func<bool> isPlaying, float before)
    {
        var deadline = Time.UnscaledElapsed + LongestHurry;
        try
        {
            while (Time.UnscaledElapsed < deadline && isPlaying())
                await VtMotorPhase.Update;
        }
        finally
        {
            Time.Scale = before;
            _hurrying = false;
        }
    }
}
