namespace LexmoorSolitaire;

/// <summary>Receives the answers to team invites listed in the inbox.</summary>
public interface ILxTeamInviteCellViewDelegate
{
    void OnAcceptInvite(LxTeamInvite invite);

    void OnDeclineInvite(LxTeamInvite invite);

    void OnShowTeam(LxTeamInvite invite);
}
