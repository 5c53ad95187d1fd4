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

/// <summary>Why the privacy flow runs.</summary>
public enum CheckType
{
    NotSpecified,
    FreshInstall,
    RegionChange,
    Returning,
    OfflineToOnlineReturning,
    ReturningForceFullFlow,
}

/// <summary>The rules that apply to the player; they are assumed when the region service could not be asked.</summary>
public enum ConsentType
{
    NotDetermined,
    Gdpr,
    GdprAssumed,
    NonGdpr,
    NonGdprAssumed,
}
