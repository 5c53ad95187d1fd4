using Motor;

namespace Lexmoor.Services;

/// <summary>Where a host installs its store's age service. A desktop has none, so both stay null.</summary>
public static class AgePlugins
{
    static AgePlugins() => Runtime.Stopped += () => (AgeSignals, AgeData) = (null, null);

    public static IAgeSignalsPlugin? AgeSignals { get; set; }
    public static IAgeDataPlugin? AgeData { get; set; }
}
