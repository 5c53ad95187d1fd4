namespace LexmoorSolitaire;

/// <summary>The metadata of an event, which is sent in the order that its keys were added.</summary>
public sealed class AnalyticsParams : OrderedDictionary<string, object?>;
