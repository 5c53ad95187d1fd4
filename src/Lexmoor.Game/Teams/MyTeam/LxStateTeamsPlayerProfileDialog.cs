namespace LexmoorSolitaire;

/// <summary>The player's own name and portrait, edited from their card on the teams screen: the card stays in sight
/// behind it.</summary>
public sealed class LxStateTeamsPlayerProfileDialog : LxStateHomePlayerProfileDialog
{
    /// <summary>The teams screen's stack, on which the member's card it was opened from lies.</summary>
    public override UILayerStack Layers => LxTeamsScreenLayers.For(Opener) ?? base.Layers;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamsMemberProfileDialog, UILayerableId.DarkeningLayer, UILayerableId.LeaderboardProfileDialog];

    protected override VtState ErrorDialog => Get<LxStateTeamsPlayerInputFilteredDialog>();
}
