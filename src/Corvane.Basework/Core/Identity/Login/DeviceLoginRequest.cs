/*
 * Adds no fields, because a device login sends the shared ones alone.
 */
namespace Corvane.Basework;

internal sealed record DeviceLoginRequest : LoginRequestBase;
