namespace Corvane.Basework;

/// <summary>Makes the screen of a screen-view event the current one, for that event and those after it.</summary>
public sealed class ScreenViewEventProcessor : AnalyticEventProcessor
{
    public override void FinalizeEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (analyticEvent is not ScreenViewEvent view)
            return;
        var tracker = Context.Analytics.DataTracker;
        view.currentScreenName = tracker.CurrentScreenName = view.screenName;
        view.currentScreenCategory = tracker.CurrentScreenCategory = view.screenCategory;
    }
}
