using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>Who runs the privacy flow, and the switches that force its rarer paths.</summary>
public sealed class ConsentManagerConfig
{
    private readonly Dictionary<Type, IConsentProvider.IFactory> _factories = [];

    /// <summary>The seconds between reminders that the flow has not run yet; less than 5 counts as 5.</summary>
    public int CheckLogIntervalSecs { get; set; } = 5;
    public bool ForceGdpr { get; set; }
    public bool ForceAgeVerification { get; set; }
    public bool ForceFullPrivacyFlow { get; set; }
    public bool HasAnyFactory => _factories.Count > 0;

    /// <summary>
    /// Starts the ad SDK, whose start shows its own consent prompt. The ad library hands it over when it is
    /// configured, since this library cannot reach it.
    /// </summary>
    public Func<Task<AdNetworkConfiguration>>? AdSdkStart { get; set; }

    public void SetFactory<T>(T factory)
        where T : class, IConsentProvider.IFactory
    {
        ArgumentNullException.ThrowIfNull(factory);
        _factories[typeof(T)] = factory;
    }

    public T? GetFactory<T>()
        where T : class, IConsentProvider.IFactory => _factories.GetValueOrDefault(typeof(T)) as T;
}
