namespace LexmoorSolitaire;

/// <summary>A collectable given as a prize.</summary>
[Synchronized]
public sealed class CollectableEventReward
{
    [Synchronized]
    public string Type = "";

    [Synchronized]
    public string Id = "";
}
