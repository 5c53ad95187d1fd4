namespace LexmoorSolitaire;

/// <summary>Takes the player off both boards.</summary>
public sealed record LxUnenrollRequest(string? PlayerEventId, string? TeamEventId, string? TeamId) : LxServerRecord;
