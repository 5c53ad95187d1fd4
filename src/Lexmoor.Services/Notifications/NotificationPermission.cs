namespace Lexmoor.Services;

/// <summary>Whether the system lets the game post notifications.</summary>
public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
}
