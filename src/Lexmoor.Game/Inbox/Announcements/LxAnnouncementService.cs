/*
 * Fetches announcements no more often than the throttle allows and sorts each reply into news,
 * waiting popups and queued inbox messages. Sorting ends by starting ProcessInboxMessages, which
 * turns the queued messages into server notifications and empties the queue. Popups wait until a
 * caller reads the first with GetNextAnnouncement and takes it off with RemoveAnnouncement. The
 * viewed ids in the player data keep popups and inbox messages from coming twice, while news
 * ignores them.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>
/// Fetches the announcements meant for the player and sorts them: popups wait for the home screen, news feed the inbox,
/// and inbox-message announcements are filed as messages in the player's own inbox, once per save.
/// </summary>
public sealed class LxAnnouncementService(LxApp app, int refreshMinutes, VtLogger logger)
{
    public const int DEFAULT_REFRESH_MINUTES = 10;

    private readonly TimeSpan _throttleTime = TimeSpan.FromMinutes(refreshMinutes);
    private readonly OrderedDictionary<string, LxAnnouncement> _availableAnnouncements = [];
    private VtTimer _throttle = new(TimeSpan.Zero);

    public LxAnnouncementService(LxApp app)
        : this(app, DEFAULT_REFRESH_MINUTES, new VtLogger(nameof(LxAnnouncementService))) { }

    /// <summary>Popups that wait to be shown, in the order they came.</summary>
    public IReadOnlyDictionary<string, LxAnnouncement> AvailableAnnouncements => _availableAnnouncements;

    public List<LxAnnouncement> News { get; private set; } = [];

    public List<LxAnnouncement> InboxMessages { get; } = [];

    private LxApp App { get; } = app;

    /// <summary>Made before anything here is called, at the start of the data initialisation.</summary>
    private LxNakamaService Server =>
        App.GameServer ?? throw new InvalidOperationException("The game server is not set up yet.");
    private LxAnnouncementController Viewed => App.PlayerData.AnnouncementController;

    public async Task TryFetchAnnouncements()
    {
        if (!_throttle.Expired)
            return;
        // Restarted before the await, so a second call during the fetch returns at once, and a
        // failed fetch also waits out the interval.
        _throttle = new VtTimer(_throttleTime);
        var reply = await Server.FetchAnnouncements();
        ParseAnnouncements(reply.Announcements);
    }

    public LxAnnouncement? GetNextAnnouncement() =>
        _availableAnnouncements.Count > 0 ? _availableAnnouncements.GetAt(0).Value : null;

    public void RemoveAnnouncement(string id) => _availableAnnouncements.Remove(id);

    internal void ParseAnnouncements(IEnumerable<LxAnnouncement> announcements)
    {
        var viewed = Viewed.GetViewedAnnouncements();
        // Only the news is rebuilt from each reply; popups still waiting from an earlier one stay
        // queued.
        News = [];
        foreach (var announcement in announcements)
        {
            // Caught per announcement, so one that throws, such as a popup whose id is waiting
            // already, is logged and the rest are still sorted.
            try
            {
                Sort(announcement, viewed);
            }
            catch (Exception e)
            {
                logger.LogError(e);
            }
        }
        ProcessInboxMessages().Forget();
    }

    private void Sort(LxAnnouncement announcement, IReadOnlyDictionary<string, long> viewed)
    {
        switch (announcement.MessageBlueprint)
        {
            case nameof(LxAnnouncementTypes.News):
                News.Add(announcement);
                break;
            case nameof(LxAnnouncementTypes.InboxMessage):
                InboxMessages.Add(announcement);
                break;
            // News and InboxMessage are taken above, so this leaves BasicAnnouncementV1. The name
            // must match exactly: "basicannouncementv1" or "0" is ignored, as is a popup without
            // an id or one already viewed.
            case var kind
                when announcement.Id is { } id
                    && !viewed.ContainsKey(id)
                    && Enum.GetNames<LxAnnouncementTypes>().Contains(kind, StringComparer.Ordinal):
                if (!_availableAnnouncements.TryAdd(id, announcement))
                    throw new ArgumentException($"The announcement {id} is waiting already.");
                break;
        }
    }

    internal async Task ProcessInboxMessages()
    {
        var posted = false;
        // The loop awaits, so it walks a copy: a parse that added to the list meanwhile would
        // otherwise make the enumeration throw.
        foreach (var announcement in InboxMessages.ToList())
        {
            // Asked afresh for each message, so of two queued with the same id the second is
            // skipped once the first is marked.
            if (announcement.Id is not { } id || Viewed.GetViewedAnnouncements().ContainsKey(id))
                continue;
            // A body that does not read is skipped before the marking, so its id stays unviewed.
            if (LxAnnouncementInboxMessage.Create(announcement) is not { } body)
                continue;
            // Marked first: a post that fails is not tried again.
            Viewed.MarkAnnouncementAsViewed(id);
            try
            {
                if (RequestOf(body) is not { } request)
                    continue;
                await Server.CreatePlayerNotificationsAsync(request);
                posted = true;
            }
            catch (Exception e)
            {
                logger.Warn($"Unable to process announcement inbox message {id}: {e}");
            }
        }
        InboxMessages.Clear();
        // One forced reload after the loop serves all posts, and none happens when nothing was
        // posted.
        if (posted)
            App.InboxService.GetInboxMessagesAsync(true).Forget();
    }

    /// <summary>The body's notification, filed in the player's own inbox whatever receiver it names.</summary>
    private LxCreateNotificationRequest? RequestOf(LxAnnouncementInboxMessage body)
    {
        if (body.Text?.GetValueOrDefault(LxInboxNewsItem.Language)?.Data is not { } data)
            return null;
        var notification = JObject.Parse(data);
        if (notification["content"] is not { } content)
            return null;
        // The nested JSON is replaced by its compact text before binding, so an object { "a": 1 }
        // reaches the request as the string {"a":1}.
        notification["content"] = content.ToString(Formatting.None);
        return notification.ToObject<LxCreateNotificationRequest>() is { } request
            ? request with
            {
                UserId = App.PlayerId,
            }
            : null;
    }
}
