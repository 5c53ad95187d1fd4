namespace Corvane.DebugPanels.Kit;

/// <summary>A length in design units, or a percentage of the parent's.</summary>
public readonly record struct Length(float Value, bool IsPercent = false)
{
    public static Length Percent(float value) => new(value, true);

    public static implicit operator Length(float units) => new(units);
}
