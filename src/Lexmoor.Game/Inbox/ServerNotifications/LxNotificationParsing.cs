using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What the inbox's handlers share in reading their notifications.</summary>
internal static class LxNotificationParsing
{
    public static Dictionary<string, ILxInboxItemGiftHandler> ByName(IEnumerable<ILxInboxItemGiftHandler> handlers) =>
        handlers.GroupBy(handler => handler.Name).ToDictionary(group => group.Key, group => group.Last());

    /// <summary>Reads an inbox item at <paramref name="now"/>; the answer to give when it does not read, is not due yet or has expired, else none.</summary>
    public static (bool Accepted, string Reason)? ReadDue(
        VtLogger logger,
        DateTime now,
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
