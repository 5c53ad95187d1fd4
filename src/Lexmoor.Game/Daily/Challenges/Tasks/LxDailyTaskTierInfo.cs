namespace LexmoorSolitaire;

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
