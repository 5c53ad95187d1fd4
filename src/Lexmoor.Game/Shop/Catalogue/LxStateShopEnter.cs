namespace LexmoorSolitaire;

/// <summary>Stocks the shop tab.</summary>
public sealed class LxStateShopEnter : LxStateShopTab
{
    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateShopEnter));
        base.OnStart(previous);
        // The tab has a coin counter and a title of its own. Home takes its counters off when it hands over to the
        // tab, but not when a lesson that began at home leads here, so the tab clears them itself.
        View.Layers.SetDisplayStack();
        var (screen, category) = UiFlowUtility.ScreenOf(previous, Logger);
        LxStateShopDialog.InitializeShop(Panel, LxShopDisplayType.Default);
        Resources.Logic.PlayMusic(LxMusicId.MusicMenu);
        LxAnalytics.TrackShopPanelViewed("shopTap", screen, category);
        StartNextState<LxStateShopUserInput>();
    }
}
