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
    private readonly LxApp _app;

    public LxNotificationHandlerInboxItem(LxApp app, IEnumerable<ILxInboxItemGiftHandler> giftHandlers, VtLogger logger)
    {
        _app = app;
        _giftHandlers = LxNotificationParsing.ByName(giftHandlers);
        _logger = logger;
    }

    public int TypeCode => (int)LxNotificationType.InboxItem;

    private LxAppliedNotificationsController Applied => _app.PlayerData.AppliedNotificationsController;
    private DateTime Now => _app.ServerTime.UtcNowAlwaysAvailable;

    public (bool Accepted, string Reason) ParseNotification(ServerNotification notification)
    {
        if (LxNotificationParsing.ReadDue(_logger, Now, notification, out var parsed, out var item) is { } answer)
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
        // A gift without a name (or an empty place in the list) is passed over like one of an unknown name, so that
        // the rest of the item is still applied and the pass goes on to the next items.
        foreach (var gift in item.Data?.Gifts ?? [])
            if (gift?.Name is { } name)
                _giftHandlers.GetValueOrDefault(name)?.ApplyGift(gift);
    }
}
