namespace Vantorra;

/// <summary>
/// The async system's waits as tasks, for <see cref="Task.WhenAll(Task[])"/>, <see cref="Task.WhenAny(Task[])"/> and
/// routines. Like every wait of the game they resume quietly when cancelled: check the token afterwards.
/// </summary>
public static class VtWait
{
    public static async Task Seconds(double seconds, CancellationToken ct = default) =>
        await new VtWaitForSeconds((float)seconds, ct);

    public static async Task SecondsUnscaled(double seconds, CancellationToken ct = default) =>
        await new VtWaitForSecondsUnscaled((float)seconds, ct);

    public static async Task NextFrame() => await VtMotorPhase.Update;

    /// <summary>Tests the condition now and then once a frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken ct = default)
    {
        while (!condition() && !ct.IsCancellationRequested)
            await VtMotorPhase.Update;
    }
}
