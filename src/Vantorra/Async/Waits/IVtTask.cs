namespace Vantorra;

/// <summary>A wait. It runs from the moment it is constructed, whether or not anybody awaits it.</summary>
public interface IVtTask
{
    VtTaskId TaskId { get; }
    bool IsCompleted { get; }
}

/// <summary>Marks the framework's objects that run, finish and can be waited for.</summary>
public interface IVtContinueNotifier;

/// <summary>A wait whose time the async system counts down in its own copy.</summary>
internal interface IVtCountdown : IVtTask
{
    void Elapse(float seconds);
}
