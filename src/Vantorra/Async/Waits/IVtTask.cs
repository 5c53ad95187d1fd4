namespace Vantorra;

/// <summary>A wait. It runs from the moment it is constructed, whether or not anybody awaits it.</summary>
public interface IVtTask
{
    VtTaskId TaskId { get; }
    bool IsCompleted { get; }
}
