namespace LexmoorSolitaire;

/// <summary>The details that events name by their specific config id.</summary>
[Synchronized]
public sealed class LxLiveEventSpecificConfig : VtConfig
{
    [Synchronized]
    public Dictionary<string, LxMilestoneEventConfig> MilestoneConfigs = [];

    public LxMilestoneEventConfig? GetMilestoneConfig(string id) => MilestoneConfigs.GetValueOrDefault(id);
}
