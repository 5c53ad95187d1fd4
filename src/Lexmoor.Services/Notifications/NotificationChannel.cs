namespace Lexmoor.Services;

/// <summary>A group of notifications, as the player would see it in the system's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
