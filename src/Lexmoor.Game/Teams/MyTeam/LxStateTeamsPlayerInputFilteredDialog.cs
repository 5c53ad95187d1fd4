namespace LexmoorSolitaire;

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
