using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The inbox's functions on the server, each paired with the request that it takes; each call returns the
/// reply's text. Their wire ids are made of these names, so none may be renamed.</summary>
public static class LxInboxFunctions
{
    public static readonly LxServerFunction CreateNotification = LxServerFunction.Named(nameof(CreateNotification));
    public static readonly LxServerFunction BatchCreateNotifications = LxServerFunction.Named(
        nameof(BatchCreateNotifications)
    );
    public static readonly LxServerFunction MarkNotifications = LxServerFunction.Named(nameof(MarkNotifications));
    public static readonly LxServerFunction GetAnnouncementsForUser = LxServerFunction.Named(
        nameof(GetAnnouncementsForUser)
    );

    extension(LxServerLink link)
    {
        public Task<string> CreateNotificationAsync(LxCreateNotificationRequest request) =>
            link.CallAsync(CreateNotification, request);

        public Task<string> BatchCreateNotificationsAsync(LxBatchCreateNotificationRequest request) =>
            link.CallAsync(BatchCreateNotifications, request);

        public Task<string> MarkNotificationsAsync(LxMarkNotificationRequest request) =>
            link.CallAsync(MarkNotifications, request);

        public Task<string> GetAnnouncementsForUserAsync(LxAnnouncementGetForUserRequest request) =>
            link.CallAsync(GetAnnouncementsForUser, request);
    }
}
