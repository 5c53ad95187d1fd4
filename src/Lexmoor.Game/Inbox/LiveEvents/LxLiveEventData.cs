namespace LexmoorSolitaire;

/// <summary>The saved live events, one of each type.</summary>
public sealed class LxLiveEventData : ISaveModel
{
    public Dictionary<LxLiveEventType, LxLiveEvent> ActiveEvents { get; set; } = [];
}
