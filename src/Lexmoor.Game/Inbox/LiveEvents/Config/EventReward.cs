namespace LexmoorSolitaire;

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
