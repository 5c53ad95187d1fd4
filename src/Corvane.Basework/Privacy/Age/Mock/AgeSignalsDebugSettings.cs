namespace Corvane.Basework;

/// <summary>The debug settings of the age-signals bridge.</summary>
public sealed class AgeSignalsDebugSettings : AgeDebugSettings<AgeSignalsResult>
{
    private AgeSignalsDebugSettings()
        : base("BW_AgeSignals") { }

    public static AgeSignalsDebugSettings Instance { get; } = new();
}
