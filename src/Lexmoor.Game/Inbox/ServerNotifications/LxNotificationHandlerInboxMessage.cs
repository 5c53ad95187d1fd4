using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Inbox messages (103): they stay on the server until the player deletes them in the inbox.</summary>
public sealed class LxNotificationHandlerInboxMessage : ILxNotificationRealTimeHandler, ILxNotificationHandler
{
    private readonly Dictionary<string, LxNotification> _inboxMessages = [];
    private readonly Dictionary<string, ILxInboxItemGiftHandler> _giftHandlers;
    private readonly VtLogger _logger;
    private readonly LxApp _app;

    public LxNotificationHandlerInboxMessage(
        LxApp app,
        IEnumerable<ILxInboxItemGiftHandler> giftHandlers,
        VtLogger logger
    )
    {
        _app = app;
        _giftHandlers = LxNotificationParsing.ByName(giftHandlers);
        _logger = logger;
    }

    public int TypeCode => (int)LxNotificationType.InboxMessage;

    private DateTime Now => _app.ServerTime.UtcNowAlwaysAvailable;

    public bool HandleRealTimeNotification(ServerNotification notification)
    {
        ParseNotification(notification);
        _app.InboxService.GetInboxMessagesAsync(false).Forget();
        return false;
    }

    public (bool Accepted, string Reason) ParseNotification(ServerNotification notification)
    {
        if (LxNotificationParsing.ReadDue(_logger, Now, notification, out var parsed, out var item) is { } answer)
            return answer;
        // A later copy brings the server's read and claimed flags.
        _inboxMessages[parsed.Id] = parsed;
        return (true, "");
    }

    /// <summary>Messages are deleted by the inbox alone.</summary>
    public List<string> ProcessNotifications(bool onlyProcessPassive) => [];

    public List<LxNotification> ListNotifications() => [.. _inboxMessages.Values];
}
