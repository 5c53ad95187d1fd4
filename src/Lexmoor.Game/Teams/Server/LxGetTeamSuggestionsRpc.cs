/*
 * Sends a request for team suggestions through the base class's CallFunctionAsync and returns the
 * reply, or null, with the teams still encoded as text for the caller to parse.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Fetches teams that the player might join.</summary>
public sealed class LxGetTeamSuggestionsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxGetTeamSuggestionsResponse>(LxTeamFunctions.GetTeamSuggestions, parentLogger, retryCount)
{
    /// <summary>
    /// The token goes to CallFunctionAsync only; the lambda's call on the link does not take it.
    /// </summary>
    public Task<LxGetTeamSuggestionsResponse?> SendRequest(
        LxGetTeamSuggestionsRequest request,
        LxNakamaService service,
        CancellationToken token
    ) => CallFunctionAsync(service, link => link.GetTeamSuggestionsAsync(request), token);
}
