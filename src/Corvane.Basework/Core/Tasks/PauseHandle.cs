namespace Corvane.Basework;

/// <summary>Names one pause of a task queue.</summary>
public readonly record struct PauseHandle(int Id)
{
    private static int _lastId = 1;

    public static PauseHandle Create() => new(Interlocked.Increment(ref _lastId));
}
