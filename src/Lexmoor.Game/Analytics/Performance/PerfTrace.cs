namespace LexmoorSolitaire;

/// <summary>One span of work as all the providers record it.</summary>
public sealed class PerfTrace(IReadOnlyList<IPerfTrace> traces) : IDisposable
{
    public PerfTrace Child(string operation, string description) =>
        new([.. traces.Select(trace => trace.Child(operation, description))]);

    public void Dispose()
    {
        foreach (var trace in traces)
            trace.Dispose();
    }
}
