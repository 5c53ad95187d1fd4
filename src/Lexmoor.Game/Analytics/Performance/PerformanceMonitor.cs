namespace LexmoorSolitaire;

/// <summary>A service that records traces.</summary>
public interface ITraceProvider
{
    IPerfTrace StartTrace(string name, string operation);
}

/// <summary>A span of work, which ends when it is disposed.</summary>
public interface IPerfTrace : IDisposable
{
    IPerfTrace Child(string operation, string description);
}

/// <summary>Starts a trace with several providers at once.</summary>
public sealed class PerformanceMonitor(IReadOnlyList<ITraceProvider> providers)
{
    public PerfTrace StartTrace(string name, string operation) =>
        new([.. providers.Select(provider => provider.StartTrace(name, operation))]);
}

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
