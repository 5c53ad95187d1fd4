namespace LexmoorSolitaire;

/// <summary>A dialog of an account flow, alone over a darkened screen.</summary>
public abstract class LxStateAccountDialog<T> : LxStateDialogBase<T>
    where T : LxUILayerableDialog
{
    /// <summary>Released when the state stops.</summary>
    protected ClickBindings Clicks { get; } = new();

    /// <summary>Whether interstitial ads wait until the state has stopped.</summary>
    protected virtual bool BlocksAds => false;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        if (BlocksAds)
            App.AdManager?.BlockInterstitialAds = true;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Clicks.Clear();
        if (BlocksAds)
            App.AdManager?.BlockInterstitialAds = false;
    }
}
