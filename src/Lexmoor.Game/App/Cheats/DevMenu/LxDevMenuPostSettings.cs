/*
 * Declares three persisted settings and hands them to the debug page through CollectVars, which
 * LxDevMenu triggers by passing this container to GroupFromVars. A new setting must also join that
 * list.
 */
using Corvane.DebugPanels.Vars;

namespace LexmoorSolitaire.Cheat;

/// <summary>What a posted problem report holds, kept between runs.</summary>
public sealed class LxDevMenuPostSettings : IDebugVarsContainer
{
    public readonly BoolDebugVar ScreenShot = new("ScreenShot", false, true);
    public readonly BoolDebugVar PlayerData = new("PlayerData", true, true);
    public readonly EnumDebugVar<LogInclusion> LogsToInclude = new("LogsToInclude", LogInclusion.Current, true);

    public string Name => "Post Settings";

    public void CollectVars(List<IDebugVar> vars) => vars.AddRange([ScreenShot, PlayerData, LogsToInclude]);
}
