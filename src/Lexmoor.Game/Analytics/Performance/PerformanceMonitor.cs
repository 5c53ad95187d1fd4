namespace LexmoorSolitaire;

/// <summary>Starts a trace with several providers at once.</summary>
public sealed class PerformanceMonitor(IReadOnlyList<ITraceProvider> providers)
{
    public PerfTrace StartTrace(string name, string operation) =>
        new([.. providers.Select(provider => provider.StartTrace(name, operation))]);
}
