namespace Lexmoor.Backend;

/// <summary>The list of the backend's services.</summary>
internal static class BackendServices
{
    public static IEnumerable<IBackendService> Create(BackendContext context)
    {
        var sockets = new SocketService(context);
        var notifications = new NotificationService(sockets);
        return
        [
            new StatusService(context),
            new ClockService(context),
            new IdentityService(context),
            new SocialLinkService(context),
            new LocalAccountService(context),
            new DefinitionService(context),
            new BundleService(context),
            new OfferCalendar(),
            new LiveEventCalendar(),
            new AnalyticsIngestionService(context),
            .. RemoteConfigServices.Create(context),
            new SessionService(context),
            sockets,
            new AccountService(),
            new StatsService(),
            new ModerationService(),
            new ObjectStorageService(),
            new SaveService(context),
            new SnapshotService(),
            notifications,
            new TeamService(context, notifications, sockets),
            new LeagueService(context),
            new AnnouncementService(context),
            new ConsoleService(context),
        ];
    }
}
