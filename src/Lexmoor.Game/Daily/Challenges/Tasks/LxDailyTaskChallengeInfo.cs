namespace LexmoorSolitaire;

/// <summary>A challenge's requirement, its roll weight and the kind's parameter.</summary>
public sealed class LxDailyTaskChallengeInfo
{
    public int PointRequirement;
    public float PickOdds;
    public string Metadata = "";
}
