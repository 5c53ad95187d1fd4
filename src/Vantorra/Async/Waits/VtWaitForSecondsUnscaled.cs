namespace Vantorra;

/// <summary>
/// Waits for real time to pass; cancellation ends the wait early without throwing. The system counts down a copy of
/// its own, so this one keeps the seconds it was made with.
/// </summary>
public readonly struct VtWaitForSecondsUnscaled : IVtTask
{
    private readonly CancellationToken _ct;

    public VtWaitForSecondsUnscaled(float seconds, CancellationToken ct = default)
    {
        (Seconds, TaskId, _ct) = (seconds, VtAsyncIdGenerator.NextTaskId(), ct);
        VtAsyncEnvironment.Required.Start(this);
    }

    public float Seconds { get; }
    public VtTaskId TaskId { get; }
    public bool IsCancellationRequested => _ct.IsCancellationRequested;
    public bool IsCompleted => Seconds <= 0 || IsCancellationRequested;

    internal CancellationToken Token => _ct;

    public static implicit operator VtTaskId(VtWaitForSecondsUnscaled wait) => wait.TaskId;

    public override string ToString() => $"{nameof(VtWaitForSecondsUnscaled)}: {Seconds}, TaskId: {TaskId}";
}
