namespace LexmoorSolitaire;

/// <summary>
/// Gathers what the inbox's tabs show (messages, news, team invites and join requests), carries out the player's actions
/// on them, and keeps the count behind the inbox button's badge.
/// </summary>
public sealed class LxInboxService(LxApp app)
{
    public const int TeamInvitesRefreshSeconds = 30;

    private readonly VtLogger _logger = new(nameof(LxInboxService));
    private readonly HashSet<string> _deletedMessages = [];

    /// <summary>Claims made in this run, put back on every rebuild, as a fetch may still bring the unclaimed copy.</summary>
    private readonly HashSet<string> _claimedMessages = [];

    private VtTimer _teamInvitesThrottle = new(TimeSpan.Zero);
    private List<LxTeamInvite> _cachedInvites = [];
    private List<LxChatMessage> _cachedJoinRequests = [];
    private List<LxInboxItem> _cachedMessages = [];
    private List<LxInboxNewsItem> _cachedNews = [];
    private int _unreadMessageCount;
    private int _unreadNewsCount;
    private bool _forceNextInboxMessageRefresh;

    public event Action? OnActionCountChanged;

    /// <summary>Unread messages and news, join requests and invites.</summary>
    public int ActionItemCount =>
        _unreadMessageCount + _unreadNewsCount + _cachedJoinRequests.Count + _cachedInvites.Count;

    private LxApp App { get; } = app;

    /// <summary>Made before anything here is called, at the start of the data initialisation.</summary>
    private LxNakamaService Server =>
        App.GameServer ?? throw new InvalidOperationException("The game server is not set up yet.");
    private DateTime Now => App.ServerTime.UtcNowAlwaysAvailable;

    /// <summary>Collects every tab, then makes sure that live notifications arrive.</summary>
    public async Task GetAll()
    {
        await GetInboxMessagesAsync(false);
        await GetNewsAsync();
        await GetSocialItemsAsync(false);
        await Server.GetSocketConnection();
    }

    public async Task<List<LxInboxItem>> GetInboxMessagesAsync(bool force)
    {
        var fetched = await App.NotificationService.TryFetchNotifications(force || _forceNextInboxMessageRefresh);
        if (!fetched && _cachedMessages.Count > 0)
            return FilteredMessages(_cachedMessages);

        _forceNextInboxMessageRefresh = false;
        var messages = new List<LxInboxItem>();
        var unread = 0;
        foreach (
            var notification in App.NotificationService.ListNotificationsForHandler(LxNotificationType.InboxMessage)
        )
        {
            if (_deletedMessages.Contains(notification.Id) || Read(notification) is not { } item)
                continue;
            if (item.ExpirationDate < Now)
                continue;
            item.NotificationId = notification.Id;
            if (_claimedMessages.Contains(notification.Id))
                item.MarkAsClaimed();
            messages.Add(item);
            if (!item.HasBeenRead)
                unread++;
        }
        _cachedMessages = [.. messages.OrderByDescending(item => item.AvailabilityDate)];
        _unreadMessageCount = unread;
        Log.Guard(OnActionCountChanged);
        return _cachedMessages;
    }

    public List<LxInboxItem> FilteredMessages(List<LxInboxItem> messages) =>
        messages.Where(item => item.ExpirationDate > Now).ToList();

    public async Task<List<LxInboxNewsItem>> GetNewsAsync()
    {
        await App.AnnouncementService.TryFetchAnnouncements();
        var news = new List<LxInboxNewsItem>();
        _unreadNewsCount = 0;
        foreach (var announcement in App.AnnouncementService.News)
        {
            if (LxInboxNewsItem.Create(announcement) is not { } item)
                continue;
            try
            {
                // A news item is listed only once its picture is at hand.
                if (item.EnglishText?.ImageUrl is not { Length: > 0 } url || !await IsDownloaded(url))
                    continue;
                news.Add(item);
                if (IsNewsNew(item))
                    _unreadNewsCount++;
            }
            catch (Exception)
            {
                _logger.Warn("Error loading image for news item");
            }
        }
        _cachedNews = [.. news.OrderByDescending(item => item.Announcement?.StartDate ?? 0)];
        Log.Guard(OnActionCountChanged);
        return _cachedNews;
    }

    public async Task<(List<LxTeamInvite> Invites, List<LxChatMessage> JoinRequests)> GetSocialItemsAsync(bool force)
    {
        if (App.TeamsService is { } teams)
        {
            await teams.LxRefreshAsync(force);
            _cachedJoinRequests =
            [
                .. teams.PendingJoinRequests.Select(member => new LxChatMessage(
                    member.User,
                    LxChatMessageType.JoinRequest,
                    null
                )),
            ];
        }
        // Invites are read whatever the player's level: the inbox counts them before teams open too.
        if (_teamInvitesThrottle.Expired || force)
        {
            _teamInvitesThrottle = new VtTimer(TeamInvitesRefreshSeconds);
            _cachedInvites = await Server.Groups.GetTeamInvites();
        }
        Log.Guard(OnActionCountChanged);
        return (_cachedInvites, _cachedJoinRequests);
    }

    /// <summary>Answers the server's reply, which says whether the team was full or gone; null without one.</summary>
    public async Task<LxTeamInviteAcceptResponse?> AcceptTeamInviteAsync(LxTeamInvite invite)
    {
        // The team meets the player under the one name they will keep, as every other way into a team does.
        if (App.TeamsService is { } teams)
            await teams.SendOwnNameAsync();
        var response = await Server.Groups.AcceptTeamInvite(invite);
        if (!response.Succeeded())
            return response;
        await ResetTeamFiguresAsync();
        RemoveInvite(invite);
        return response;
    }

    /// <summary>A player who joins a team starts at nought in it, or points won elsewhere would count for it.</summary>
    private async Task ResetTeamFiguresAsync()
    {
        if (App.TeamsService is not { } teams)
            return;
        try
        {
            await teams.ResetPlayerTeamStats();
        }
        catch (Exception e)
        {
            _logger.Warn($"The player's team figures could not be reset: {e.Message}");
        }
    }

    public async Task<bool> DeleteTeamInviteAsync(LxTeamInvite invite)
    {
        if (App.TeamsService is not { } teams || !(await teams.DeleteTeamInviteAsync(invite)).Succeeded())
            return false;
        RemoveInvite(invite);
        return true;
    }

    public void RemoveJoinRequest(LxChatMessage request)
    {
        _cachedJoinRequests.Remove(request);
        Log.Guard(OnActionCountChanged);
    }

    public bool IsNewsNew(LxInboxNewsItem item) =>
        item.Announcement?.Id is not { } id
        || !App.PlayerData.AnnouncementController.GetViewedAnnouncements().ContainsKey(id);

    public void MarkNewsAsViewed(LxInboxNewsItem item)
    {
        if (!IsNewsNew(item) || item.Announcement?.Id is not { } id)
            return;
        App.PlayerData.AnnouncementController.MarkAnnouncementAsViewed(id);
        _unreadNewsCount = Math.Max(0, _unreadNewsCount - 1);
        Log.Guard(OnActionCountChanged);
    }

    /// <summary>
    /// Marks the message read here and on the server, and has the next listing fetch the server's copy; only a message
    /// that was unread lowers the count.
    /// </summary>
    public void MarkMessageAsRead(LxInboxItem item)
    {
        var wasUnread = !item.HasBeenRead;
        item.MarkAsRead();
        List<string> ids = item.NotificationId is { } id ? [id] : [];
        if (wasUnread)
            _unreadMessageCount = Math.Max(0, _unreadMessageCount - 1);
        Log.Guard(OnActionCountChanged);
        Server.MarkNotificationsAsync(read: ids).Forget();
        _forceNextInboxMessageRefresh = true;
    }

    /// <summary>True once the server has recorded the claim; only then may the caller grant the gifts.</summary>
    public async Task<bool> MarkMessageAsClaimed(LxInboxItem item)
    {
        if (item.NotificationId is not { } id || item.HasBeenClaimed || _claimedMessages.Contains(id))
            return false;
        try
        {
            if (!(await Server.MarkNotificationsAsync(claimed: [id])).Succeeded())
                return false;
            _claimedMessages.Add(id);
            item.MarkAsClaimed();
            return true;
        }
        catch (Exception e)
        {
            _logger.Warn($"Error occured while marking notification: {e.Message}");
            return false;
        }
    }

    /// <summary>Hides the message for the rest of the run, even if the server's delete fails.</summary>
    public async Task DeleteMessage(LxInboxItem item)
    {
        if (item.NotificationId is not { } id || _deletedMessages.Contains(id))
            return;
        _cachedMessages.RemoveAll(message => message.NotificationId == id);
        if (!item.HasBeenRead)
            _unreadMessageCount = Math.Max(0, _unreadMessageCount - 1);
        _deletedMessages.Add(id);
        await Server.DeletePlayerNotificationsAsync([id]);
        _forceNextInboxMessageRefresh = true;
    }

    private void RemoveInvite(LxTeamInvite invite)
    {
        _cachedInvites.Remove(invite);
        Log.Guard(OnActionCountChanged);
    }

    private LxInboxItem? Read(LxNotification notification)
    {
        try
        {
            return notification.GetData<LxInboxItem>();
        }
        catch (Exception e)
        {
            _logger.Warn($"Could not read inbox message {notification.Id}: {e.Message}");
            return null;
        }
    }

    private async Task<bool> IsDownloaded(string url) =>
        App.StorageManager.DoesContentFileExist(url) || await App.StorageManager.DownloadContentFile(url);
}
