/*
 * Identifies a device by AndroidId, which Devices hashes for its lookup.
 */
namespace Lexmoor.Backend;

internal sealed record DeviceIds(string? AndroidId = null, string? InstallId = null);
