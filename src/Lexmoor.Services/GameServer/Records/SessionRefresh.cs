/*
 * Carries a token and a map of text variables for the session.
 */
namespace Lexmoor.Services;

internal sealed record SessionRefresh(string ServerKey, string Token, Dictionary<string, string> Vars);
