using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

public sealed class PreGameTests : AppTest
{
    public PreGameTests()
    {
        App.PerformanceAnalytics = new LxPerformanceAnalytics(Reporter);
        Reporter.Events.Clear();
    }

    [Theory]
    [InlineData(-1, new[] { "homeScreen levelPlay", "gameplay_start start" })]
    [InlineData(2, new[] { "gameplay_start start", "places placesPlay_03" })]
    public void APlayAtHomeIsReportedBeforeTheTimingStartsAndAReplayFromThePlacesAfterIt(int location, string[] events)
    {
        App.GlobalLogic.SelectedLocationIndex = location;

        PreGamePresenter.TrackPlayConfirmed(App);

        Assert.Equal(events, Reporter.Events.Cast<TimingEvent>().Select(e => $"{e.groupName} {e.actionName}"));
    }
}
