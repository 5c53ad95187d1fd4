namespace Lexmoor.Services;

/// <summary>Notifications, oldest first, and the cursor that continues after them; an empty page has none.</summary>
public sealed record NotificationPage(IReadOnlyList<ServerNotification> Notifications, string? CacheableCursor)
{
    public static NotificationPage Empty { get; } = new([], null);
}
