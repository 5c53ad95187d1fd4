using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What a team confirmation is about, and what it leaves in sight under itself.</summary>
/// <param name="thisTeam">The team the change is made in; none when the player leaves their own.</param>
/// <param name="affectedUser">The player the change is about; none when the player leaves.</param>
/// <param name="layers">The opening dialog's own layers, which stay in sight under the darkening.</param>
/// <param name="token">What the leave confirmation says, and closes with; empty for a change of role.</param>
public sealed class TeamConfirmationDialogPayload(
    Team? thisTeam,
    TeamMember? affectedUser,
    IEnumerable<UILayerableId> layers,
    string token = ""
)
{
    public Team? ThisTeam { get; } = thisTeam;
    public TeamMember? AffectedUser { get; } = affectedUser;
    public IReadOnlyList<UILayerableId> DialogLayers { get; } = [.. layers];
    public string Token { get; } = token;
}
