using Corvane.DebugPanels.Vars;

namespace LexmoorSolitaire.Cheat;

/// <summary>Which log files a problem report takes along.</summary>
public enum LogInclusion
{
    None = 0,
    Current = 1,
    Previous = 2,
    CurrentAndPrevious = 3,
}

public enum LogFormat
{
    Plain = 0,
    Json = 1,
    Both = 2,
}

/// <summary>The dev menu's display settings, kept between runs.</summary>
public sealed class LxDevMenuSettings : IDebugVarsContainer
{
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
        if (MotorTimeScale.Value < MotorTimeScale.MinValue || MotorTimeScale.Value > MotorTimeScale.MaxValue)
            MotorTimeScale.Value = 1;
        if (TargetFrameRate.Value < TargetFrameRate.MinValue || TargetFrameRate.Value > TargetFrameRate.MaxValue)
            TargetFrameRate.Value = 60;
    }
}

/// <summary>What a posted problem report holds, kept between runs.</summary>
public sealed class LxDevMenuPostSettings : IDebugVarsContainer
{
    public readonly BoolDebugVar ScreenShot = new("ScreenShot", false, true);
    public readonly BoolDebugVar PlayerData = new("PlayerData", true, true);
    public readonly EnumDebugVar<LogInclusion> LogsToInclude = new("LogsToInclude", LogInclusion.Current, true);

    public string Name => "Post Settings";

    public void CollectVars(List<IDebugVar> vars) => vars.AddRange([ScreenShot, PlayerData, LogsToInclude]);
}
