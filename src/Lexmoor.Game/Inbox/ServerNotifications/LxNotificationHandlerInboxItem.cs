using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Gifts (101), applied without a word to the player when the home screen processes them.</summary>
/// <remarks>
/// What has been applied is kept in the save until the server stops listing it, so a gift whose delete failed is not
/// applied again by a later fetch, nor by a later run.
/// </remarks>
public sealed class LxNotificationHandlerInboxItem : ILxNotificationHandler
{
    private const string GiftType = "GIFT";

    private readonly Dictionary<string, LxNotification> _inboxItems = [];
    private readonly Dictionary<string, ILxInboxItemGiftHandler> _giftHandlers;
    private readonly VtLogger _logger;

    public LxNotificationHandlerInboxItem(IEnumerable<ILxInboxItemGiftHandler> giftHandlers, VtLogger logger)
    {
        _giftHandlers = LxNotificationParsing.ByName(giftHandlers);
        _logger = logger;
    }

    public int TypeCode => (int)LxNotificationType.InboxItem;

    private static LxAppliedNotificationsController Applied => LxApp.Instance.PlayerData.AppliedNotificationsController;
    private static DateTime Now => LxApp.Instance.ServerTime.UtcNowAlwaysAvailable;

    public (bool Accepted, string Reason) ParseNotification(ServerNotification notification)
    {
        if (LxNotificationParsing.ReadDue(_logger, notification, out var parsed, out var item) is { } answer)
            return answer;
        if (Applied.WasApplied(parsed.Id))
            return (false, "item has already been applied this session");
        // Processing would otherwise meet it, and grant whatever came before it again on every pass.
        if (item.Data is null || item.ItemType == GiftType && item.Data.Gifts is null)
            return (false, "it has no gifts");
        _inboxItems[parsed.Id] = parsed;
        return (true, "");
    }

    public List<string> ProcessNotifications(bool onlyProcessPassive)
    {
        var done = new List<string>();
        foreach (var (id, notification) in _inboxItems.ToList())
        {
            var item = notification.GetData<LxInboxItem>();
            if (onlyProcessPassive && !item.IsPassive || item.AvailabilityDate > Now)
                continue;
            // Recorded before the gifts, so that nothing that fails halfway can pay twice.
            Applied.MarkApplied(id);
            _inboxItems.Remove(id);
            if (item.ItemType == GiftType)
                ApplyGifts(item);
            done.Add(id);
        }
        return done;
    }

    public List<LxNotification> ListNotifications() => [.. _inboxItems.Values];

    private void ApplyGifts(LxInboxItem item)
    {
        foreach (var gift in item.Data?.Gifts ?? [])
            _giftHandlers.GetValueOrDefault(gift.Name)?.ApplyGift(gift);
    }
}

/// <summary>What the inbox's handlers share in reading their notifications.</summary>
internal static class LxNotificationParsing
{
    public static Dictionary<string, ILxInboxItemGiftHandler> ByName(IEnumerable<ILxInboxItemGiftHandler> handlers) =>
        handlers.GroupBy(handler => handler.Name).ToDictionary(group => group.Key, group => group.Last());

    /// <summary>Reads an inbox item; the answer to give when it does not read, is not due yet or has expired, else none.</summary>
    public static (bool Accepted, string Reason)? ReadDue(
        VtLogger logger,
        ServerNotification notification,
        out LxNotification parsed,
        out LxInboxItem item
    )
    {
        try
        {
            parsed = new LxNotification(notification);
            item = parsed.GetData<LxInboxItem>();
        }
        catch (Exception e)
        {
            (parsed, item) = (null!, null!);
            return Unparseable(logger, notification, e);
        }
        var now = LxApp.Instance.ServerTime.UtcNowAlwaysAvailable;
        if (item.AvailabilityDate > now)
            return (true, "");
        if (item.ExpirationDate < now)
            return (false, "it has expired");
        return null;
    }

    public static (bool, string) Unparseable(VtLogger logger, ServerNotification notification, Exception e)
    {
        logger.LogErrorDetails(e.Message);
        logger.LogError($"Server notification {notification.Id} is not parseable.");
        return (false, "could not parse notification data");
    }
}
