namespace LexmoorSolitaire;

/// <summary>The texts of one kind of task and what it demands at each player tier.</summary>
[Synchronized]
public sealed class LxDailyChallengeTaskTiers : VtConfig
{
    /// <summary>{0} is the requirement, {1} describes the metadata and "(s)" marks a plural ending.</summary>
    [Synchronized]
    public string TaskTitle = "";

    [Synchronized]
    public string TaskTooltip = "";

    [Synchronized, SerializeAs("TasksPerTier")]
    private Dictionary<string, LxDailyChallengeTaskChallengeData> _tasksPerTier = [];

    public List<LxDailyChallengeTaskChallengeData> TasksPerTier { get; private set; } = [];

    public override void OnAfterDeserialize() => TasksPerTier = _tasksPerTier.ValuesInKeyOrder();
}
