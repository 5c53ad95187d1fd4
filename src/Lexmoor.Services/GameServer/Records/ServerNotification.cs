namespace Lexmoor.Services;

/// <summary>A message to one player; its code tells how to read its JSON content.</summary>
public sealed record ServerNotification(
    string Id,
    int Code,
    string Subject,
    string Content,
    string SenderId,
    string CreateTime,
    bool Persistent
);

/// <summary>Notifications, oldest first, and the cursor that continues after them; an empty page has none.</summary>
public sealed record NotificationPage(IReadOnlyList<ServerNotification> Notifications, string? CacheableCursor)
{
    public static NotificationPage Empty { get; } = new([], null);
}
