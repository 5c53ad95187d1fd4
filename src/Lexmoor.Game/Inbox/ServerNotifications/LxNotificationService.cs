using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// The player's mailbox on the game server: fetches the notifications under a throttle, hands each to the handler of its
/// code, deletes on the server what the handlers reject or finish, and takes the notifications that arrive live.
/// </summary>
public sealed class LxNotificationService : ILxNakamaSocketNotificationDelegate
{
    public const int DEFAULT_REFRESH_MINUTES = 5;

    /// <summary>The server lists the newest first; one page is all that is read.</summary>
    private const int FetchLimit = 100;

    private readonly TimeSpan _throttleTime;
    private readonly VtLogger _logger;
    private readonly Dictionary<LxNotificationType, ILxNotificationHandler> _handlers = [];
    private readonly LxApp _app;
    private VtTimer _throttle = new(TimeSpan.Zero);

    /// <summary>Made before anything here is called, at the start of the data initialisation.</summary>
    private LxNakamaService Server =>
        _app.GameServer ?? throw new InvalidOperationException("The game server is not set up yet.");

    public LxNotificationService(
        LxApp app,
        int refreshMinutes,
        IEnumerable<ILxNotificationHandler> handlers,
        VtLogger logger
    )
    {
        _app = app;
        _throttleTime = TimeSpan.FromMinutes(refreshMinutes);
        _logger = logger;
        foreach (var handler in handlers)
            _handlers[(LxNotificationType)handler.TypeCode] = handler;
    }

    /// <summary>Raised for every live notification before any handler sees it.</summary>
    public event Action<ServerNotification>? OnNotificationReceived;

    /// <summary>The open screen that takes live notifications, if any.</summary>
    public ILxNotificationRealTimeDelegate? RealTimeNotificationDelegate { get; set; }

    /// <summary>The notification service of the game, with its four handlers.</summary>
    public static LxNotificationService Create(LxApp app)
    {
        var logger = new VtLogger(nameof(LxNotificationService));
        ILxInboxItemGiftHandler[] gifts =
        [
            new LxInboxItemGiftHandlerGrantPortrait(app, logger),
            new LxInboxItemGiftHandlerAdjustCurrency(app, logger),
        ];
        var teamRewards = new LxNotificationHandlerTeamRewards(app, logger);
        var service = new LxNotificationService(
            app,
            DEFAULT_REFRESH_MINUTES,
            [
                new LxNotificationHandlerInboxItem(app, gifts, logger),
                new LxNotificationHandlerInboxMessage(app, gifts, logger),
                new LxNotificationHandlerTeamInvite(app),
                teamRewards,
            ],
            logger
        );
        teamRewards.ReceiveUpdatesFromChat(service);
        return service;
    }

    /// <returns>False when the throttle held the fetch off.</returns>
    public async Task<bool> TryFetchNotifications(bool force)
    {
        if (!_throttle.Expired && !force)
            return false;
        // Restarted before the request, so that a failing server is not asked again at once.
        _throttle = new VtTimer(_throttleTime);
        var page = await Server.FetchPlayerNotificationsAsync(FetchLimit, null);
        var notifications = page?.Notifications ?? [];
        ParseNotifications(notifications);
        // A failed listing says nothing of what the server still holds, so the applied ids are kept: forgotten, a gift
        // whose delete had failed would be applied again by the next listing.
        if (page is not null && notifications.Count < FetchLimit)
            _app.PlayerData.AppliedNotificationsController.KeepOnly(
                notifications.Select(notification => notification.Id).ToHashSet()
            );
        _logger.Log($"{notifications.Count} notifications fetched and parsed");
        return true;
    }

    public void ClearFetchTimer() => _throttle = new VtTimer(TimeSpan.Zero);

    public void ProcessNotificationsForHandler(LxNotificationType handlerType, bool onlyProcessPassive)
    {
        if (GetHandler(handlerType) is { } handler)
            DeleteNotifications(handler.ProcessNotifications(onlyProcessPassive)).Forget();
    }

    public List<LxNotification> ListNotificationsForHandler(LxNotificationType handlerType) =>
        GetHandler(handlerType)?.ListNotifications() ?? [];

    public ILxNotificationHandler? GetHandler(LxNotificationType handlerType)
    {
        if (_handlers.GetValueOrDefault(handlerType) is { } handler)
            return handler;
        _logger.LogError($"No handler exists for type: {handlerType}");
        return null;
    }

    public void OnReceiveNotification(ServerNotification notification)
    {
        Log.Guard(OnNotificationReceived, notification);
        var done =
            _handlers.GetValueOrDefault((LxNotificationType)notification.Code) is ILxNotificationRealTimeHandler handler
            && handler.HandleRealTimeNotification(notification);
        if (RealTimeNotificationDelegate is { } listener)
            done = listener.OnReceiveNotification(notification) || done;
        if (done)
            DeleteNotifications([notification.Id]).Forget();
    }

    internal void ParseNotifications(IReadOnlyList<ServerNotification> notifications)
    {
        var rejected = new List<string>();
        foreach (var notification in notifications)
        {
            if (_handlers.GetValueOrDefault((LxNotificationType)notification.Code) is not { } handler)
            {
                _logger.Warn($"No handler exists for notification ID {notification.Id} with code {notification.Code}");
                continue;
            }
            var (accepted, reason) = handler.ParseNotification(notification);
            if (accepted)
            {
                _logger.Log($"Notifications for code {notification.Code} parsed by {handler.GetType().Name}");
                continue;
            }
            rejected.Add(notification.Id);
            if (!string.IsNullOrEmpty(reason))
                _logger.Warn($"Could not parse notification with ID {notification.Id} because {reason}");
        }
        DeleteNotifications(rejected).Forget();
    }

    internal async Task DeleteNotifications(IReadOnlyList<string> ids)
    {
        if (ids.Count > 0)
            await Server.DeletePlayerNotificationsAsync(ids);
    }
}
