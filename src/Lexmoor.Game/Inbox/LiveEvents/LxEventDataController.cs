/*
 * Holds at most one saved event per type and edits it in place. The record it hands out is the
 * same object that the type's handler reads, so a state written here is what the handler sees
 * next.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps the live event of each type that the player is taking part in.</summary>
public sealed class LxEventDataController(LxPlayerDataController persist, LxLiveEventData data)
    : LxSaveController<LxLiveEventData>(persist, data)
{
    public LxLiveEvent? GetActiveEventForType(LxLiveEventType type) => Data.ActiveEvents.GetValueOrDefault(type);

    public bool HasActiveEventForType(LxLiveEventType type) => Data.ActiveEvents.ContainsKey(type);

    public void SetActiveEventForType(LxLiveEventType type, LxLiveEvent eventData) =>
        Edit(data => data.ActiveEvents[type] = eventData);

    public void DiscardActiveEventForType(LxLiveEventType type)
    {
        // Only a removal that found a record queues a save.
        if (Data.ActiveEvents.Remove(type))
            QueueSave();
    }

    public void UpdateEventState(LxLiveEventType type, LxLiveEventState state)
    {
        // Events are looked up by type alone, so a call for a type with no record changes nothing.
        if (GetActiveEventForType(type) is { } active)
            Edit(_ => active.State = state);
    }

    public void MarkLiveEventCompleted(LxLiveEventType type, bool isCompleted)
    {
        if (GetActiveEventForType(type) is { } active)
            Edit(_ => active.IsCompleted = isCompleted);
    }
}
