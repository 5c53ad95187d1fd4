namespace LexmoorSolitaire;

/// <summary>The metadata of an event, which is sent in the order that its keys were added.</summary>
public sealed class AnalyticsParams : OrderedDictionary<string, object?>
{
    public AnalyticsParams() { }

    /// <summary>With room for <paramref name="capacity"/> keys, for the large sets of the level events.</summary>
    public AnalyticsParams(int capacity)
        : base(capacity) { }
}
