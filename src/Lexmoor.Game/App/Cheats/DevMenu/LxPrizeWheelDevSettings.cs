using Corvane.DebugPanels.Vars;

namespace LexmoorSolitaire.Cheat;

/// <summary>The prize wheel's developer switch, kept between runs in a group of its own on the dev menu's page.</summary>
public sealed class LxPrizeWheelDevSettings : IDebugVarsContainer
{
    /// <summary>The wheel's readout of its pointer, which the wheel looks at as it opens.</summary>
    public readonly BoolDebugVar ShowPrizeWheelReadout = new("ShowPrizeWheelReadout", false, true);

    public string Name => "Prize Wheel";

    public void CollectVars(List<IDebugVar> vars) => vars.Add(ShowPrizeWheelReadout);
}
