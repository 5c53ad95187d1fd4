namespace LexmoorSolitaire;

/// <summary>The cheats of a release build: three overrides are remembered, and nothing else has any effect.</summary>
public sealed class LxCheatLogicNoop : ILxCheatLogic
{
    public string? LevelRampOverride { get; set; }
    public LxProductSpecialType ForcedLtoOverride { get; set; }
    public bool PreventMasteryLevelEarthRotation { get; set; }
}
