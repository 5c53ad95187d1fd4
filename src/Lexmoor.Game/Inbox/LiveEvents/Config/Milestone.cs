namespace LexmoorSolitaire;

/// <summary>One milestone; its goal counts the stars on top of those before it.</summary>
[Synchronized]
public sealed class Milestone
{
    [Synchronized]
    public int MilestoneGoal;

    [Synchronized]
    public EventReward[] RewardList = [];
}
