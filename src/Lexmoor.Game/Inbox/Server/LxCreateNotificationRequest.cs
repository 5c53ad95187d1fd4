namespace LexmoorSolitaire;

/// <summary>One notification to create; the user is its receiver.</summary>
public sealed record LxCreateNotificationRequest(string? Subject, string? UserId, int Code, string? Content)
    : LxServerRecord;
