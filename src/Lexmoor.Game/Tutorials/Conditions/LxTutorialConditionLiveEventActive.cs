namespace LexmoorSolitaire;

/// <summary>An event of that type is running.</summary>
public sealed class LxTutorialConditionLiveEventActive(LxLiveEventType type)
    : LxTutorialPlayerCondition(() => App.LiveEventsService?.GetActiveLiveEventHandler(type)?.IsActive() == true);
