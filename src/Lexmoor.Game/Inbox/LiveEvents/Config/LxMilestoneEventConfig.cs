namespace LexmoorSolitaire;

/// <summary>The goals and prizes of a milestone event.</summary>
[Synchronized]
public sealed class LxMilestoneEventConfig : VtConfig
{
    [Synchronized]
    public string? EventCurrency;

    [Synchronized]
    public Milestone[] MilestoneList = [];
}

/// <summary>One milestone; its goal counts the stars on top of those before it.</summary>
[Synchronized]
public sealed class Milestone
{
    [Synchronized]
    public int MilestoneGoal;

    [Synchronized]
    public EventReward[] RewardList = [];
}

/// <summary>A milestone's prize.</summary>
[Synchronized]
public sealed class EventReward
{
    [Synchronized]
    public string Type = "";

    [Synchronized]
    public int Amount;

    /// <summary>Replaces the amount while the player does not own it.</summary>
    [Synchronized]
    public CollectableEventReward? CollectableReward;
}

/// <summary>A collectable given as a prize.</summary>
[Synchronized]
public sealed class CollectableEventReward
{
    [Synchronized]
    public string Type = "";

    [Synchronized]
    public string Id = "";
}
