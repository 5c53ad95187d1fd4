namespace LexmoorSolitaire;

/// <summary>One kind of task's requirements in typed form: a tier of challenges for each player tier.</summary>
public sealed class LxDailyTaskData
{
    public LxDailyTaskTierInfo[] TierData = [];

    /// <summary>The requirements of a player tier, or nothing (with an error) for a tier the data doesn't have.</summary>
    public LxDailyTaskTierInfo? GetTierData(int tier) => LxDailyTaskTierInfo.Element(TierData, tier);
}
