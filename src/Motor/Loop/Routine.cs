/*
 * Runs iterators as coroutines that belong to a component, all kept in one shared list. Start
 * takes the first step at once; StepAll takes the later ones, at most one per frame, and then
 * drops the routines that have ended. Stopping only clears a flag, so a routine can be stopped
 * while the list is being walked.
 */
using System.Collections;

namespace Motor;

/// <summary>Something a routine can yield to stay suspended for as long as it says so.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>
/// An iterator stepped once a frame. It may yield null (one frame), another iterator, a <see cref="Task"/>
/// (such as <see cref="FrameLoop.Delay"/>) or an <see cref="IRoutineWait"/>.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private static readonly List<Routine> Running = [];

    private readonly Component _owner;
    private readonly Stack<IEnumerator> _steps = new();
    private object? _awaited;
    private int _lastFrame;

    private Routine(Component owner) => _owner = owner;

    public bool IsRunning { get; private set; } = true;

    bool IRoutineWait.KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner);
        routine._steps.Push(steps);
        Running.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running.Where(routine => ReferenceEquals(routine._owner, owner)))
            routine.Stop();
    }

    internal static void StepAll()
    {
        // Indexed, because a step may start another routine and so append to the list; that one
        // has already stepped in this frame and is passed over.
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i]._lastFrame != Time.Frame)
                Running[i].Step();
        }
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Step()
    {
        _lastFrame = Time.Frame;
        // An owner that is merely inactive also ends the routine for good; reactivating it resumes
        // nothing.
        if (_owner.IsDestroyed || !_owner.Node.ActiveInHierarchy)
            Stop();
        try
        {
            // A failed or cancelled task counts as completed: the iterator goes on, and the task's
            // error is not rethrown here.
            if (IsRunning && _awaited is not (Task { IsCompleted: false } or IRoutineWait { KeepWaiting: true }))
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void Advance()
    {
        // Nesting costs no frame: if A yields B, B starts in this same loop, and A goes on in the
        // step in which B ends.
        while (IsRunning && _steps.TryPeek(out var top))
        {
            if (!top.MoveNext())
                _steps.Pop();
            else if (top.Current is IEnumerator inner and not IRoutineWait)
                _steps.Push(inner);
            else
            {
                _awaited = top.Current;
                return;
            }
        }
        Stop();
    }
}
