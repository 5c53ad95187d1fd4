namespace LexmoorSolitaire;

/// <summary>The player's own name and portrait, edited from their card on the teams screen: the card stays in sight
/// behind it.</summary>
public sealed class LxStateTeamsPlayerProfileDialog : LxStateHomePlayerProfileDialog
{
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamsMemberProfileDialog, UILayerableId.DarkeningLayer, UILayerableId.LeaderboardProfileDialog];

    protected override VtState ErrorDialog => Get<LxStateTeamsPlayerInputFilteredDialog>();
}

/// <summary>Says why a name was refused, over the player's card and the editor.</summary>
public sealed class LxStateTeamsPlayerInputFilteredDialog : LxStateHomePlayerInputFilteredDialog
{
    protected override UILayerableId[] GetDisplayState() =>
        [
            UILayerableId.TeamsMemberProfileDialog,
            UILayerableId.LeaderboardProfileDialog,
            UILayerableId.DarkeningLayer,
            UILayerableId.BasicInfoDialog,
        ];
}
