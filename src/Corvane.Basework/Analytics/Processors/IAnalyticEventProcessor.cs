namespace Corvane.Basework;

/// <summary>A link of the chain that every event passes three times: to be filtered, filled in, and acted on.</summary>
public interface IAnalyticEventProcessor
{
    void Initialize(IServiceContext context);
    bool ShouldProcessEvent(AnalyticEvent analyticEvent);
    void ProcessEvent(AnalyticEvent analyticEvent);

    /// <summary>Sees the event as every processor has left it.</summary>
    void FinalizeEvent(AnalyticEvent analyticEvent);
}
