namespace LexmoorSolitaire;

/// <summary>Sent for every completed level.</summary>
[Synchronized]
public sealed class TapJoyLevelCompleteEvent : LxAttributionEvent;
