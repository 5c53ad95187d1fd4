/*
 * Decides whether DeviceLogin may create a player for an unknown device.
 */
namespace Lexmoor.Backend;

internal enum CreateAccountOption
{
    IF_NOT_EXISTS,
    FALSE,
}
