/*
 * Carries the server key and the token of the session to end.
 */
namespace Lexmoor.Services;

internal sealed record SessionLogout(string ServerKey, string Token);
