using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A component that steps sequences of its own once a frame and can stop them all at once.</summary>
public abstract class RoutineComponent : Component
{
    private List<VtRoutine>? _routines;

    /// <summary>Steps the sequence once a frame, from now until it ends or is stopped.</summary>
    protected void RunRoutine(IEnumerator steps)
    {
        _routines?.RemoveAll(static routine => !routine.IsRunning);
        var routine = VtMotorCoroutineRunner.StartCoroutine(steps);
        if (routine.IsRunning)
            (_routines ??= []).Add(routine);
    }

    protected void StopRoutines()
    {
        if (_routines is null)
            return;
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }
}
