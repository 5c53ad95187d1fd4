namespace LexmoorSolitaire;

/// <summary>Makes the handler that runs a saved live event.</summary>
public interface ILxLiveEventsFactory
{
    /// <summary>Null when the event's type is unknown or its own config is missing.</summary>
    ILxLiveEventHandler? CreateLiveEventHandler(LxLiveEvent liveEvent);
}
