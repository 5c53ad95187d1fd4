/*
 * Turns whatever a coroutine step yields into the id of the task to wait on. The conversions from
 * phases, seconds, coroutines, directors and tasks construct a wait, and that construction
 * registers it with the current async system, so one must be initialized before the yield. The
 * other direction hands the bare id back.
 */
namespace Vantorra;

/// <summary>What a step of a <see cref="VtCoroutine"/> yields: the wait to resume on, or to stop, or to go on at once.</summary>
public readonly record struct VtYieldInstruction(VtTaskId WaitOnTaskId)
{
    public static readonly VtYieldInstruction Stop = new(VtTaskId.Undefined);
    public static readonly VtYieldInstruction ContinueImmediately = new(VtTaskId.ContinueImmediately);

    public static implicit operator VtTaskId(VtYieldInstruction instruction) => instruction.WaitOnTaskId;

    /// <summary>
    /// Takes the id without asking IsCompleted, so a phase wait whose token is already cancelled
    /// still yields its own id.
    /// </summary>
    public static implicit operator VtYieldInstruction(VtWaitForMotorPhase wait) => new(wait.TaskId);

    public static implicit operator VtYieldInstruction(VtWaitForSeconds wait) => For(wait);

    public static implicit operator VtYieldInstruction(VtWaitForSecondsUnscaled wait) => For(wait);

    public static implicit operator VtYieldInstruction(VtWaitForComplete wait) => For(wait);

    public static implicit operator VtYieldInstruction(VtMotorPhase phase) => new VtWaitForMotorPhase(phase);

    public static implicit operator VtYieldInstruction(Seconds seconds) => new VtWaitForSeconds(seconds);

    public static implicit operator VtYieldInstruction(SecondsUnscaled seconds) =>
        new VtWaitForSecondsUnscaled(seconds);

    /// <summary>
    /// A coroutine that is not Running, even one only Created, counts as completed here, so the
    /// step goes on at once.
    /// </summary>
    public static implicit operator VtYieldInstruction(VtCoroutine coroutine) => new VtWaitForComplete(coroutine);

    public static implicit operator VtYieldInstruction(VtTimelineDirector director) => new VtWaitForComplete(director);

    public static implicit operator VtYieldInstruction(Task operation) => new VtWaitForComplete(operation);

    public override string ToString() =>
        WaitOnTaskId switch
        {
            VtTaskId.Undefined => nameof(Stop),
            VtTaskId.ContinueImmediately => nameof(ContinueImmediately),
            _ => $"WaitOnTaskId: {WaitOnTaskId}",
        };

    /// <summary>
    /// Seconds of 0 give ContinueImmediately, while 0.5 gives the id of the wait just registered.
    /// </summary>
    private static VtYieldInstruction For<T>(T wait)
        where T : struct, IVtTask => wait.IsCompleted ? ContinueImmediately : new(wait.TaskId);
}
