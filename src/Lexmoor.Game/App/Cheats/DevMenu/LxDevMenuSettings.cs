using Corvane.DebugPanels.Vars;

namespace LexmoorSolitaire.Cheat;

/// <summary>The dev menu's display settings, kept between runs.</summary>
public sealed class LxDevMenuSettings : IDebugVarsContainer
{
    /// <summary>
    /// The name is also part of the key "DebugVar_ShowFPS" that LxDevMenu.WasFrameRateLeftOn reads,
    /// so the two must change together.
    /// </summary>
    public readonly BoolDebugVar ShowFPS = new("ShowFPS", false, true);
    public readonly BoolDebugVar ShowFrameStats = new("ShowFrameStats", false, true);
    public readonly FloatDebugVar MotorTimeScale = new("MotorTimeScale", 1, true, 0.1f, 10);
    public readonly IntDebugVar TargetFrameRate = new("TargetFrameRate", 60, true, 5, 120);

    public string Name => "Dev Menu Settings";

    public void CollectVars(List<IDebugVar> vars) =>
        vars.AddRange([ShowFPS, ShowFrameStats, MotorTimeScale, TargetFrameRate]);

    /// <summary>Puts values outside their bounds back to their defaults.</summary>
    public void Validate()
    {
        // Both bounds are allowed values: 0.1 stays, while 0.05 becomes 1, the default and not the
        // nearest bound.
        if (MotorTimeScale.Value < MotorTimeScale.MinValue || MotorTimeScale.Value > MotorTimeScale.MaxValue)
            MotorTimeScale.Value = 1;
        // Likewise 240 becomes 60, not 120. The literals here repeat the defaults given to the
        // fields above.
        if (TargetFrameRate.Value < TargetFrameRate.MinValue || TargetFrameRate.Value > TargetFrameRate.MaxValue)
            TargetFrameRate.Value = 60;
    }
}
