namespace Corvane.Basework;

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
