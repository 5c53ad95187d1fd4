namespace Corvane.Basework;

/// <summary>How a login went; only a new player is <see cref="CREATED"/>.</summary>
public enum DeviceLoginStatus
{
    UNKNOWN,
    CREATED,
    LOGGED_IN,
    REFRESHED_TOKEN,
    SWITCHED_ACCOUNTS,
    LINKED,
}
