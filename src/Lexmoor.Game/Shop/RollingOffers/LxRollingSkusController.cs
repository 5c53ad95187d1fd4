/*
 * Reads and edits the saved event id and offer counter, where a null or empty id means that no
 * event is bound yet.
 */
namespace LexmoorSolitaire;

/// <summary>Keeps how far the rolling offers have rolled.</summary>
public sealed class LxRollingSkusController(LxPlayerDataController persist, LxRollingSkusEventData data)
    : LxSaveController<LxRollingSkusEventData>(persist, data)
{
    public string? GetEventId() => Data.EventId;

    public bool IsNotInitialized() => string.IsNullOrEmpty(Data.EventId);

    /// <summary>
    /// Sets the id alone; LxRollingSkusEventHandler calls ResetData first, so that a new event
    /// starts with its counter at 0.
    /// </summary>
    public void InitializeDataFromLiveEvent(string eventId) => Edit(data => data.EventId = eventId);

    public int GetCurrentSkuCounter() => Data.CurrentSkuCounter;

    public void UpdateCurrentSkuCounter(int counter) => Edit(data => data.CurrentSkuCounter = counter);

    public void ResetData() => Edit(data => (data.EventId, data.CurrentSkuCounter) = ("", 0));
}
