namespace LexmoorSolitaire;

/// <summary>One kind of task's requirements in typed form: a tier of challenges for each player tier.</summary>
public sealed class LxDailyTaskData
{
    public LxDailyTaskTierInfo[] TierData = [];

    /// <summary>The requirements of a player tier, or nothing (with an error) for a tier the data doesn't have.</summary>
    public LxDailyTaskTierInfo? GetTierData(int tier) => LxDailyTaskTierInfo.Element(TierData, tier);
}

/// <summary>What one player tier's challenges demand of a kind of task.</summary>
public sealed class LxDailyTaskTierInfo
{
    public LxDailyTaskChallengeInfo[] ChallengeInfos = [];

    /// <summary>The requirement of a challenge, or nothing (with an error) for a challenge the tier doesn't have.</summary>
    public LxDailyTaskChallengeInfo? GetChallengeInfo(int tier) => Element(ChallengeInfos, tier);

    internal static T? Element<T>(T[] items, int index)
        where T : class
    {
        if (index >= 0 && index < items.Length)
            return items[index];
        Log.Error($"Invalid tier {index} for task data");
        return null;
    }
}

/// <summary>A challenge's requirement, its roll weight and the kind's parameter.</summary>
public sealed class LxDailyTaskChallengeInfo
{
    public int PointRequirement;
    public float PickOdds;
    public string Metadata = "";
}
