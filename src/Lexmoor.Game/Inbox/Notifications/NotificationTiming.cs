namespace LexmoorSolitaire;

/// <summary>Moves notifications from the times at which they are wanted to times that suit the player. All times are local.</summary>
public static class NotificationTiming
{
    /// <summary>Applies a type's offset and fixed time of day; null when the offset leads into the past.</summary>
    public static DateTime? Adjust(NotificationData data, DateTime wanted, DateTime now)
    {
        var time = wanted.AddMinutes(data.TimeOffsetMins);
        if (now > time)
            return null;
        if (data.LocalTimeOverrideMins <= 0)
            return time;
        var fixedTime = time.Date.AddMinutes(data.LocalTimeOverrideMins);
        return time > fixedTime ? fixedTime.AddDays(1) : fixedTime;
    }

    /// <summary>Delays notifications, which must be in order of time, into the daily window and apart from each other.</summary>
    public static IEnumerable<IMobileNotification> Spread(
        IEnumerable<IMobileNotification> sorted,
        LxNotificationsConfig config,
        DateTime now
    )
    {
        var day = now.Date;
        var next = now.AddSeconds(config.DelayBeforeFirstSeconds);
        foreach (var notification in sorted)
        {
            var time = notification.DeliveryTimeLocal;
            if (time > day.AddMinutes(config.LocalTimeFinishMins))
                (day, next) = (time.Date, time);

            if (next >= day.AddMinutes(config.LocalTimeFinishMins))
            {
                day = day.AddDays(1);
                next = day;
            }
            if (day.AddMinutes(config.LocalTimeStartMins) is var opening && next < opening)
                next = opening;

            if (time < next)
                notification.UpdateDeliveryTime(next);
            yield return notification;
            next = next.AddMinutes(config.DelayBetweenNotificationsMins);
        }
    }
}
