namespace Vantorra;

/// <summary>Waits for the next occurrence of a phase; a token that is already cancelled skips the wait.</summary>
public readonly struct VtWaitForMotorPhase : IVtTask
{
    private readonly CancellationToken _ct;

    public VtWaitForMotorPhase(VtMotorPhase phase, CancellationToken ct = default)
    {
        (TaskId, _ct) = (VtAsyncIdGenerator.NextTaskId(), ct);
        VtAsyncEnvironment.Required.Start(this, phase);
    }

    public VtTaskId TaskId { get; }
    public bool IsCancellationRequested => _ct.IsCancellationRequested;
    public bool IsCompleted => IsCancellationRequested;

    internal CancellationToken Token => _ct;

    public static implicit operator VtTaskId(VtWaitForMotorPhase wait) => wait.TaskId;

    public override string ToString() => $"TaskId: {TaskId}";
}
