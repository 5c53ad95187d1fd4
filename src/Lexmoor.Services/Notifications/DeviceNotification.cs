namespace Lexmoor.Services;

/// <summary>A notification and the local time at which it is due.</summary>
public sealed record DeviceNotification(
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon,
    string LargeIcon
);
