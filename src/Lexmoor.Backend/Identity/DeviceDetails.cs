/*
 * Holds optional facts about the client, each null when not sent.
 */
namespace Lexmoor.Backend;

internal sealed record DeviceDetails(string? AppVersion = null, string? AppPlatform = null);
