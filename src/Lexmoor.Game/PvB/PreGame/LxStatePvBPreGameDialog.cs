namespace LexmoorSolitaire;

/// <summary>Introduces a bot level on the home screen; banners stay away from here on, unless the player backs out.</summary>
public sealed class LxStatePvBPreGameDialog : LxStatePreGameDialog
{
    protected override UILayerableId GetDialogId() => UILayerableId.PvBPreGameDialog;

    protected override void OnPreGameDialogStarting()
    {
        (Dialog as LxPvBPreGameDialog)?.UpdateFromModel(App);
        SetBlockBanner(true);
    }

    protected override void OnTransitionOutFinished(bool confirmed)
    {
        if (!confirmed)
            SetBlockBanner(false);
    }

    // The stars come from the margin of the win, so there is no score to name.
    protected override void OnStarsClicked() { }

    private static void SetBlockBanner(bool block) => App.AdManager?.BlockBanners = block;
}
