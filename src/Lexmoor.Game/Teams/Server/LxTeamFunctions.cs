/*
 * Holds the server functions for teams and, as extension methods on LxServerLink, the typed calls
 * that use them. The RPC classes use both halves: they give the field to their base class and call
 * the extension method from the lambda they run. A field and its method must therefore stay
 * matched, or an RPC would be set up under one function and call another.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The teams' functions on the server, each paired with the request that it takes; each call returns the
/// reply's text. Their wire ids are made of these names, so none may be renamed.</summary>
public static class LxTeamFunctions
{
    /// <summary>
    /// nameof takes the field's own name at compile time, so a rename would silently change the
    /// name passed to Named.
    /// </summary>
    public static readonly LxServerFunction CustomUpdateTeamStats = LxServerFunction.Named(
        nameof(CustomUpdateTeamStats)
    );
    public static readonly LxServerFunction GetTeamSuggestions = LxServerFunction.Named(nameof(GetTeamSuggestions));
    public static readonly LxServerFunction SearchTeams = LxServerFunction.Named(nameof(SearchTeams));
    public static readonly LxServerFunction TeamInviteCreate = LxServerFunction.Named(nameof(TeamInviteCreate));
    public static readonly LxServerFunction TeamInviteRead = LxServerFunction.Named(nameof(TeamInviteRead));
    public static readonly LxServerFunction TeamInviteDelete = LxServerFunction.Named(nameof(TeamInviteDelete));
    public static readonly LxServerFunction TeamInviteAccept = LxServerFunction.Named(nameof(TeamInviteAccept));

    /// <summary>
    /// These return the reply as raw text; turning it into a response record is left to the caller.
    /// </summary>
    extension(LxServerLink link)
    {
        public Task<string> CustomUpdateTeamStatsAsync(TeamStatUpdateRequest request) =>
            link.CallAsync(CustomUpdateTeamStats, request);

        public Task<string> GetTeamSuggestionsAsync(LxGetTeamSuggestionsRequest request) =>
            link.CallAsync(GetTeamSuggestions, request);

        public Task<string> SearchTeamsAsync(TeamSearchRequest request) => link.CallAsync(SearchTeams, request);

        public Task<string> TeamInviteCreateAsync(LxTeamInviteCreateRequest request) =>
            link.CallAsync(TeamInviteCreate, request);

        // The one call here without a request: it passes only the function.
        public Task<string> TeamInviteReadAsync() => link.CallAsync(TeamInviteRead);

        public Task<string> TeamInviteDeleteAsync(LxTeamInviteDeleteRequest request) =>
            link.CallAsync(TeamInviteDelete, request);

        public Task<string> TeamInviteAcceptAsync(LxTeamInviteAcceptRequest request) =>
            link.CallAsync(TeamInviteAccept, request);
    }
}
