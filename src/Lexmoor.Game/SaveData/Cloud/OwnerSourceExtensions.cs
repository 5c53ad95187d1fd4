/*
 * Maps a save's owner source to the kind of conflict it means and back. Only customer support
 * keeps its identity; everything else becomes the device case.
 */
namespace LexmoorSolitaire;

/// <summary>Names an owner source, and tells which conflict a foreign owner means.</summary>
public static class OwnerSourceExtensions
{
    public static string ToProtoString(this OwnerSource source) => Enum.GetName(source) ?? "???";

    public static OwnerSource ToOwnerSource(this PlayerSaveConflictType conflictType) =>
        conflictType == PlayerSaveConflictType.CustomerSupport ? OwnerSource.CustomerSupport : OwnerSource.Device;

    /// <summary>
    /// Unknown counts as a device conflict, so mapping it there and back gives Device.
    /// </summary>
    public static PlayerSaveConflictType ToConflictType(this OwnerSource source) =>
        source == OwnerSource.CustomerSupport
            ? PlayerSaveConflictType.CustomerSupport
            : PlayerSaveConflictType.DeviceOwnershipConflict;
}
