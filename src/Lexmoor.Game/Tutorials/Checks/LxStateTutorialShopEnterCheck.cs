namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due on the way into the shop, which is only built afterwards.</summary>
public sealed class LxStateTutorialShopEnterCheck : HomeTutorialCheck
{
    protected override LxTutorialScreenState TutorialScreen => LxTutorialScreenState.MainMenuShop;

    protected override void StartHosting(VtState? previous) =>
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateTutorialShopEnterCheck));
}
