namespace LexmoorSolitaire;

/// <summary>The player's own name and portrait, edited from their card on the teams screen: the card stays in sight
/// behind it.</summary>
public sealed class LxStateTeamsPlayerProfileDialog : LxStateHomePlayerProfileDialog
{
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamsMemberProfileDialog, UILayerableId.DarkeningLayer, UILayerableId.LeaderboardProfileDialog];

    protected override VtState ErrorDialog => Get<LxStateTeamsPlayerInputFilteredDialog>();
}
