using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The leagues' functions on the server, each paired with the request that it takes; each call returns the
/// reply's text. Their wire ids are made of these names, so none may be renamed.</summary>
public static class LxLeagueFunctions
{
    public static readonly LxServerFunction CustomEventLeaderboardRoll = LxServerFunction.Named(
        nameof(CustomEventLeaderboardRoll)
    );
    public static readonly LxServerFunction CustomEventLeaderboardUnenroll = LxServerFunction.Named(
        nameof(CustomEventLeaderboardUnenroll)
    );
    public static readonly LxServerFunction CustomTeamEventLeaderboardRoll = LxServerFunction.Named(
        nameof(CustomTeamEventLeaderboardRoll)
    );
    public static readonly LxServerFunction CustomUpdateTeamEventLeaderboard = LxServerFunction.Named(
        nameof(CustomUpdateTeamEventLeaderboard)
    );

    extension(LxServerLink link)
    {
        public Task<string> CustomEventLeaderboardRollAsync(LxEnrollPlayerRequest request) =>
            link.CallAsync(CustomEventLeaderboardRoll, request);

        public Task<string> CustomEventLeaderboardUnenrollAsync(LxUnenrollRequest request) =>
            link.CallAsync(CustomEventLeaderboardUnenroll, request);

        public Task<string> CustomTeamEventLeaderboardRollAsync(LxEnrollTeamRequest request) =>
            link.CallAsync(CustomTeamEventLeaderboardRoll, request);

        public Task<string> CustomUpdateTeamEventLeaderboardAsync(TeamEventLeaderboardUpdate request) =>
            link.CallAsync(CustomUpdateTeamEventLeaderboard, request);
    }
}
