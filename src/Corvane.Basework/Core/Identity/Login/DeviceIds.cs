namespace Corvane.Basework;

/// <summary>The ids of the device; on the wire the device id keeps its key from the phones.</summary>
public sealed record DeviceIds(string InstallId, string? VendorId, string AndroidId) : WireRecord;
