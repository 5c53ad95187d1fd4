namespace Corvane.Basework;

/// <summary>Flushes the events that came before each app event, when the settings ask for it.</summary>
public sealed class AutoFlushEventProcessor : AnalyticEventProcessor
{
    public AnalyticsAutoFlush AutoFlush { get; set; }

    public override void FinalizeEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (analyticEvent is AppEvent && AutoFlush.HasFlag(AnalyticsAutoFlush.AppEvents))
            Context.Analytics.Flush();
    }

    protected override void OnInitialize() => AutoFlush = Context.Config.AnalyticsConfig.AutoFlush;
}
