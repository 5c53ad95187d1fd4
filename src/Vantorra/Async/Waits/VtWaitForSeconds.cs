/*
 * Registers a countdown in scaled time on construction, so time runs even if nobody awaits it.
 * Zero or negative seconds, or a cancelled token, make it completed at once.
 */
namespace Vantorra;

/// <summary>Waits for scaled time to pass; cancellation ends the wait early without throwing.</summary>
public struct VtWaitForSeconds : IVtCountdown
{
    private readonly CancellationToken _ct;

    public VtWaitForSeconds(float seconds, CancellationToken ct = default)
    {
        (Seconds, TaskId, _ct) = (seconds, VtAsyncIdGenerator.NextTaskId(), ct);
        // Passes a copy of this struct, so the fields must be assigned first.
        VtAsyncEnvironment.Required.Start(this);
    }

    public float Seconds { get; private set; }
    public VtTaskId TaskId { get; }
    public readonly bool IsCancellationRequested => _ct.IsCancellationRequested;
    public readonly bool IsCompleted => Seconds <= 0 || IsCancellationRequested;

    public static implicit operator VtTaskId(VtWaitForSeconds wait) => wait.TaskId;

    /// <summary>
    /// Lowers only the copy it is called on.
    /// </summary>
    void IVtCountdown.Elapse(float seconds) => Seconds -= seconds;

    public override readonly string ToString() => $"{nameof(VtWaitForSeconds)}: {Seconds}, TaskId: {TaskId}";
}
