namespace Corvane.Basework;

/// <summary>Whether the player allows tracking across apps, on systems that ask.</summary>
public enum AttStatus
{
    Unknown = -2,
    PlatformNotSupported,
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
