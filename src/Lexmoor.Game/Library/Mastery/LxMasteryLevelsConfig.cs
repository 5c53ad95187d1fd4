namespace LexmoorSolitaire;

/// <summary>The contests that a player can enter after the last level.</summary>
[Synchronized]
public sealed class LxMasteryLevelsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxMasteryLevelsConfig>("mastery_levels");

    [Synchronized, SerializeAs("enabled")]
    public bool Enabled = true;

    [Synchronized, SerializeAs("backgroundBlueprint")]
    public VtAddressableRef<Blueprint> BackgroundBlueprint = new();

    /// <summary>Where in the mastery ramp each contest starts, cycled.</summary>
    [Synchronized, SerializeAs("startLevelOffsetByContestNum")]
    public List<int> StartLevelOffsetByContestNum = [];
}
