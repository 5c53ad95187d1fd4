namespace LexmoorSolitaire;

/// <summary>Runs the steps due on entering the shop, and tells the shop which screen the player came from.</summary>
public sealed class LxStateTutorialShopEnterCheck : HomeTutorialCheck, ILXAnalyticsScreenViewSource
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory { get; private set; } = ("", "");

    protected override LxTutorialScreenState TutorialScreen => LxTutorialScreenState.MainMenuShop;

    protected override void StartHosting(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateTutorialShopEnterCheck));
        AnalyticsScreenNameAndCategory = UiFlowUtility.ScreenOf(previous, Logger);
    }
}
