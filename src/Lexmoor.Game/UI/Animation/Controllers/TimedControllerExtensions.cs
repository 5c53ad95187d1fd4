namespace LexmoorSolitaire;

/// <summary>Plays a controller that a view may not have, or may have destroyed.</summary>
public static class TimedControllerExtensions
{
    public static Task TryPlayAsync(
        this TimedController? controller,
        float delay = 0,
        CancellationToken ct = default
    ) => controller is { IsDestroyed: false } ? controller.PlayAsync(delay, ct) : Task.CompletedTask;

    public static void TryPlay(this TimedController? controller, float delay = 0, CancellationToken ct = default)
    {
        if (controller is { IsDestroyed: false })
            controller.Play(delay, ct);
    }
}
