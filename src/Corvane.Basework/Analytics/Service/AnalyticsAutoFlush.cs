namespace Corvane.Basework;

/// <summary>The kinds of event after which the analytics service flushes by itself.</summary>
[Flags]
public enum AnalyticsAutoFlush
{
    None = 0,
    AppEvents = 1,
}
