/*
 * Checks the task log of the ad debug page, which follows running shows and writes their outcomes
 * to TaskDetails. The tests hold each show open with a TaskCompletionSource, start Track on it,
 * and then complete it at a chosen moment. Track looks at its show once a second, so the host has
 * to run long enough for the next look before the text is read. The trackers of one page all
 * append to the same text.
 */
using Corvane.AdMediation.DebugPanels;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class MaxAdsDebugPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachTrackerReportsItsOwnShow_EvenWhenASecondStartsBeforeTheFirstEnds()
    {
        var page = new MaxAdsDebugPanel();
        var first = new TaskCompletionSource<ShowAdTaskResult>();
        var second = new TaskCompletionSource<ShowAdTaskResult>();
        _ = page.Track(first.Task, "inter", "placement-1");
        _ = page.Track(second.Task, "reward", "placement-2");

        var shown = new ShowAdTaskResult("reward", ShowAdOutcome.Success);
        // The result has tasks of its own, which are closed before the tracker gets to see it.
        shown.CompleteAllOpenTasksWithFalse();
        second.SetResult(shown);
        // One and a half seconds cover the tracker's next look, wherever in the second it falls.
        _host.Run(1.5);
        var missed = new ShowAdTaskResult("inter", ShowAdOutcome.NoFill);
        missed.CompleteAllOpenTasksWithFalse();
        first.SetResult(missed);
        _host.Run(1.5);

        var lines = page.TaskDetails.Split('\n');
        // The show that started second ends first, so an outcome shared between the trackers would
        // turn up under the wrong name.
        var rewardEnd = Array.IndexOf(lines, "Ending Task for: reward, placement:placement-2");
        var interEnd = Array.IndexOf(lines, "Ending Task for: inter, placement:placement-1");
        // The nearest outcome above the ending line must belong to that show. If the ending line
        // were missing, the index of -1 would leave nothing to take and Last would throw.
        Assert.Equal(
            "Outcome: Success",
            lines.Take(rewardEnd).Last(line => line.StartsWith("Outcome", StringComparison.Ordinal))
        );
        Assert.Equal(
            "Outcome: NoFill",
            lines.Take(interEnd).Last(line => line.StartsWith("Outcome", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void ATrackerLooksAtItsShowOnceASecond_SoAnOutcomeWaitsForTheNextLook()
    {
        var page = new MaxAdsDebugPanel();
        var show = new TaskCompletionSource<ShowAdTaskResult>();
        _ = page.Track(show.Task, "inter", "placement-1");
        // The first look finds the show open. The result comes at 0.2 seconds, is still unseen at
        // 0.7 and is written by 1.2, after the look at about one second.
        _host.Run(0.2);
        var result = new ShowAdTaskResult("inter", ShowAdOutcome.Success);
        result.CompleteAllOpenTasksWithFalse();
        show.SetResult(result);

        _host.Run(0.5);
        Assert.DoesNotContain("Outcome:", page.TaskDetails, StringComparison.Ordinal);
        _host.Run(0.5);
        Assert.Contains("Outcome: Success\n", page.TaskDetails, StringComparison.Ordinal);
    }

    [Fact]
    public void ADelayedResultIsWrittenAsItStands_AndOneThatAlreadyFailedThrowsWithoutALine()
    {
        var page = new MaxAdsDebugPanel();
        var open = new TaskCompletionSource<bool>();
        // A finished task is written with its value at once, while an open one is written as
        // pending and gets a second line when it ends.
        page.Delayed("RewardAvailableTask", Task.FromResult(true));
        page.Delayed("ClickedTask", open.Task);
        var error = Assert.Throws<InvalidOperationException>(() =>
            page.Delayed("PaidTask", Task.FromException<bool>(new InvalidOperationException("gone")))
        );

        Assert.Equal("gone", error.Message);
        // The failed task threw before anything was written, so no PaidTask line appears.
        Assert.Equal("RewardAvailableTask: completed: True\nClickedTask: Pending\n", page.TaskDetails);
        open.SetResult(false);
        _host.Run(0.1);
        Assert.EndsWith("ClickedTask finished with: False\n", page.TaskDetails, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTaskDetailsCarryTheirOwnClearButton()
    {
        var page = new MaxAdsDebugPanel();
        var show = new TaskCompletionSource<ShowAdTaskResult>();
        // A finished show leaves text behind, so that the button has something to clear.
        _ = page.Track(show.Task, "inter", "placement-1");
        var result = new ShowAdTaskResult("inter", ShowAdOutcome.Success);
        result.CompleteAllOpenTasksWithFalse();
        show.SetResult(result);
        _host.Run(1.5);
        var menu = new MenuDebugPage("MaxAds");
        page.CreateAdTaskResultGroup(menu);

        var details = (BwHiddenLabelDebugControl)menu.GetGroupByName("Ad Show Task Details")!.Controls.Single();
        Assert.Equal(("Task Details", "clear"), (details.Name, details.UserButtonText));
        details.HandleUserButtonClicked();
        Assert.Equal("", page.TaskDetails);
    }

    /// <summary>
    /// Only the menu's entry for no placement is turned into an empty text; a real name passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("<none>", "")]
    [InlineData("placement-3", "placement-3")]
    public void NoPlacementIsSentAsEmpty(string chosen, string sent) =>
        Assert.Equal(sent, MaxAdsDebugPanel.FormatPlacement(chosen));
}
