/*
 * Builds the backend's services around one BackendContext and returns them as one list. The
 * socket, announcement and notification services are made first and kept in locals, because other
 * services take them as constructor arguments and the same instances must also stand in the list.
 */
namespace Lexmoor.Backend;

/// <summary>The list of the backend's services.</summary>
internal static class BackendServices
{
    public static IEnumerable<IBackendService> Create(BackendContext context)
    {
        var sockets = new SocketService(context);
        var announcements = new AnnouncementService(context);
        // Needs the two services above, so it is made after them. Making a second SocketService
        // inside the list would leave notifications and teams holding a different one from the one
        // listed.
        var notifications = new NotificationService(sockets, announcements);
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
            announcements,
            new ConsoleService(context),
        ];
    }
}
