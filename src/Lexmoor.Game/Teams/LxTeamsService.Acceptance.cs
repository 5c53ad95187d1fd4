using Lexmoor.Services;

namespace LexmoorSolitaire;

// Telling the player that a team they asked to join took them in, whether the news came live or with a later refresh.
public sealed partial class LxTeamsService
{
    /// <summary>The teams the player had asked to join when last refreshed, kept across runs: a player let in while
    /// away is told on coming back.</summary>
    public static VtAppPrefString AwaitedTeamIds { get; } = VtAppPref.String("", "LxTeamsService.AwaitedTeamIds");

    private void NoteAcceptance(TeamsSystem teams)
    {
        var awaited = AwaitedTeamIds.Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // On the Teams tab the player sees the new team at once; the notice is for everywhere else.
        if (MyTeam is { } team && awaited.Contains(team.Id) && LxStateHomeGroup.CurrentTab != NavigationTab.Teams)
            LxTeamAcceptedNotice.Tell(team.Name);
        AwaitedTeamIds.Value = MyTeam is null
            ? string.Join(
                ',',
                teams.Memberships.Where(entry => entry.State == TeamRole.JoinRequested).Select(entry => entry.Team.Id)
            )
            : "";
    }
}
