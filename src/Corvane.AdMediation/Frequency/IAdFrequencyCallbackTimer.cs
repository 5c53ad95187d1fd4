namespace Corvane.AdMediation;

/// <summary>Fires once, when the frequency document is next due to be refreshed.</summary>
public interface IAdFrequencyCallbackTimer
{
    event Action? Elapsed;

    DateTime NextTriggerTime { get; }
    string? NextTriggerReason { get; }

    /// <summary>Whether the schedule held anything to wait for.</summary>
    bool Start(AdFrequencyConfig.ConfigRefresh? configRefresh);

    void Stop();

    /// <summary>Makes timers.</summary>
    interface IFactory
    {
        IAdFrequencyCallbackTimer Create();
    }
}
