/*
 * Checks what is reported when a play is confirmed, and how numbers are written in the pre-game
 * and loss dialogs. The reporting test sets the selected location and compares the events in
 * order. The dialog tests fill in headings and goals without a stage and read the label texts.
 */
using Corvane.Basework;

namespace LexmoorSolitaire.Tests;

public sealed class PreGameTests : AppTest
{
    public PreGameTests()
    {
        // Events go to the test's reporter, which is then emptied so that nothing from the set-up
        // is compared.
        App.PerformanceAnalytics = new LxPerformanceAnalytics(Reporter);
        Reporter.Events.Clear();
    }

    /// <summary>
    /// Location -1 means a play from home. Location 2 is reported as 03, counted from one with two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "homeScreen levelPlay", "gameplay_start start" })]
    [InlineData(2, new[] { "gameplay_start start", "places placesPlay_03" })]
    public void APlayAtHomeIsReportedBeforeTheTimingStartsAndAReplayFromThePlacesAfterIt(int location, string[] events)
    {
        App.GlobalLogic.SelectedLocationIndex = location;

        PreGamePresenter.TrackPlayConfirmed(App);

        // The cast throws on an event of another type, so nothing else may be reported in between.
        Assert.Equal(events, Reporter.Events.Cast<TimingEvent>().Select(e => $"{e.groupName} {e.actionName}"));
    }

    [Theory]
    [InlineData(false, "Level 1,234")]
    [InlineData(true, "Mastery Level 1,234")]
    public void ThePreGameGroupsTheDigitsOfItsNumbers(bool isMastery, string title)
    {
        var dialog = new LxPreGameDialog();

        dialog.ShowHeading(App, 1234, LxLevelDifficulty.Normal, isMastery);
        dialog.ShowMainGoal(1500, 0);

        var texts = dialog.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.PlainText);
        Assert.Contains(title, texts);
        Assert.Contains("1,500", texts);
    }

    [Fact]
    public void TheLossPopupGroupsTheDigitsOfItsNumbersToo()
    {
        var dialog = new LxPuzzleGameLossDialog();

        dialog.ShowProgress(1234, 1200, 1500);

        Assert.Equal(
            ("Level 1,234", "1,200/1,500"),
            (dialog.HeaderLevelText.PlainText, dialog.HeaderCardCount.PlainText)
        );
    }
}
