namespace LexmoorSolitaire;

/// <summary>Who last took over the cloud save.</summary>
public enum OwnerSource
{
    Unknown,
    Device,
    CustomerSupport,
}

/// <summary>Tells which conflict a foreign owner means.</summary>
public static class OwnerSourceExtensions
{
    public static PlayerSaveConflictType ToConflictType(this OwnerSource source) =>
        source == OwnerSource.CustomerSupport
            ? PlayerSaveConflictType.CustomerSupport
            : PlayerSaveConflictType.DeviceOwnershipConflict;
}
