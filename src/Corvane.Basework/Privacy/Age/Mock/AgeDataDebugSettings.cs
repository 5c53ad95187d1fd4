namespace Corvane.Basework;

/// <summary>The debug settings of the age-data bridge.</summary>
public sealed class AgeDataDebugSettings : AgeDebugSettings<AgeDataResult>
{
    private AgeDataDebugSettings()
        : base("BW_AmazonAgeData") { }

    public static AgeDataDebugSettings Instance { get; } = new();
}
