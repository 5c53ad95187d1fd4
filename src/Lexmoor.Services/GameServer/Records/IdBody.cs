/*
 * Request body for calls that need nothing but one id.
 */
namespace Lexmoor.Services;

internal sealed record IdBody(string Id);
