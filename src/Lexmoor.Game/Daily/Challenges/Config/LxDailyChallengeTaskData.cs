namespace LexmoorSolitaire;

/// <summary>A task's requirement and the weight with which it is rolled.</summary>
[Synchronized]
public sealed class LxDailyChallengeTaskData : VtConfig
{
    [Synchronized]
    public int PointRequirement;

    [Synchronized]
    public float PickOdds;

    [Synchronized]
    public string? Metadata;
}
