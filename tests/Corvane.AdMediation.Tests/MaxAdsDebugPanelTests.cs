using Corvane.AdMediation.DebugPanels;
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
        shown.CompleteAllOpenTasksWithFalse();
        second.SetResult(shown);
        _host.Run(1.5);
        var missed = new ShowAdTaskResult("inter", ShowAdOutcome.NoFill);
        missed.CompleteAllOpenTasksWithFalse();
        first.SetResult(missed);
        _host.Run(1.5);

        var lines = page.TaskDetails.Split('\n');
        var rewardEnd = Array.IndexOf(lines, "Ending Task for: reward, placement:placement-2");
        var interEnd = Array.IndexOf(lines, "Ending Task for: inter, placement:placement-1");
        Assert.Equal(
            "Outcome: Success",
            lines.Take(rewardEnd).Last(line => line.StartsWith("Outcome", StringComparison.Ordinal))
        );
        Assert.Equal(
            "Outcome: NoFill",
            lines.Take(interEnd).Last(line => line.StartsWith("Outcome", StringComparison.Ordinal))
        );
    }

    [Theory]
    [InlineData("<none>", "")]
    [InlineData("placement-3", "placement-3")]
    public void NoPlacementIsSentAsEmpty(string chosen, string sent) =>
        Assert.Equal(sent, MaxAdsDebugPanel.FormatPlacement(chosen));
}

public sealed class AdEventLogTests
{
    [Theory]
    [InlineData("abcdef", "ab...ef")]
    [InlineData("abcd", "ab...cd")]
    [InlineData("abc", "abc")]
    [InlineData("", "")]
    public void AdUnitsAreShortened(string unit, string shown) =>
        Assert.Equal(shown, Corvane.Basework.MaxAds.DebugPanels.Utilities.ShortAdUnit(unit));

    [Fact]
    public void EachEventIsOneRecord_AndALoadIsHandedOnWithItsPrice()
    {
        var log = new Corvane.Basework.MaxAds.DebugPanels.EventHandler();
        var loaded = ("", 0.0);
        log.LoadedEventReceived += (unit, cpm) => loaded = (unit, cpm);
        var info = new AdInformation(AdType.Interstitial, "inter", "unit-123456", AdPosition.Centered);
        log.AdLoadRequest(info, 2, "{}");
        log.AdLoaded(info, 0, new AdDetails("unit-123456", "INTER", "", "", "", "c", 0.0125, "", 3, ""), null);
        Assert.Equal(
            "AdLoadRequest: adRef=inter, adUnit=un...56, retryCount=2, context={}\nAdLoaded: adRef=inter, adUnit=un...56, context=",
            log.ToString()
        );
        Assert.Equal(("unit-123456", 12.5), loaded);
    }

    [Fact]
    public void AFaultyEventStaysInTheLog_AndAFailingFollowerKeepsTheRecord()
    {
        var log = new Corvane.Basework.MaxAds.DebugPanels.EventHandler();
        log.LoadRequestEventReceived += (_, _) => throw new InvalidOperationException("follower failed");
        var info = new AdInformation(AdType.Reward, "reward", "unit-9", AdPosition.Centered);
        var handled = new List<string>();
        void Keep(LogMessage message) => handled.Add(message.Exception?.Message ?? "");
        Log.Received += Keep;
        try
        {
            log.AdLoadCancelled(null!);
            log.AdLoadRequest(info, 0, null);
            log.AdBlockerDetection(info, new AdBlockerInfo { ErrorCode = "dns", IsInternetAvailable = true });
        }
        finally
        {
            Log.Received -= Keep;
        }
        Assert.Equal(2, handled.Count);
        Assert.Contains("follower failed", handled);
        Assert.Equal(
            "AdLoadRequest: adRef=reward, adUnit=un...-9, retryCount=0, context=\n"
                + "AdBlockerDetection: adRef=reward, blockerInfo="
                + "{\"VERSION\":\"1.0\",\"ErrorCode\":\"dns\",\"DNSHostAddresses\":null,\"IsInternetAvailable\":true}",
            log.ToString()
        );
    }
}

public sealed class AdPageTestMachineryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheChaosSwitchesForceTheConfigQueryToFail_AndTogglingBackRestoresWhatWasThere()
    {
        var section = new Corvane.Basework.MaxAds.DebugPanels.MaxAdsDebugPanelBidFloor(null!, unit => unit);
        section.SaveChaosMonkeySettings();
        try
        {
            section.ToggleForceTimeout();
            section.ToggleBadRCCall();
            Assert.Equal(1, RemoteConfigQueryCommand.ChaosMonkey.QueryTimeoutMs);
            Assert.Equal("nonExistentBucket", RemoteConfigQueryCommand.ChaosMonkey.BucketName);
        }
        finally
        {
            section.ToggleForceTimeout();
            section.ToggleBadRCCall();
        }
        Assert.Equal(4000, RemoteConfigQueryCommand.ChaosMonkey.QueryTimeoutMs);
        Assert.Equal("bw-ads", RemoteConfigQueryCommand.ChaosMonkey.BucketName);
    }

    [Fact]
    public void TheHeaderBiddingRowsReadThePartnersFlagsOnceItIsSetUp()
    {
        var connector = new AmazonAPSConnectorV2_0();
        connector.Initialize("app-key");
        connector.EnableTesting(true);
        var page = new Corvane.DebugPanels.MenuDebugPage("MaxAds");
        MaxAdsDebugPanel.CreateHeaderBiddingGroup(page);
        var rows = page
            .Groups.Single()
            .Controls.OfType<Corvane.DebugPanels.LabelMenuDebugControl>()
            .ToDictionary(row => row.Name, row => row.Text);
        Assert.Equal("True", rows["APS API Initialized"]);
        Assert.Equal("True", rows["Test Mode Enabled"]);
        Assert.Equal("False", rows["Location Enabled"]);
    }

    [Fact]
    public void TheCrashHookFixtureFailsItsFirstFrameAndThenEverySixtyFirst()
    {
        var failures = 0;
        void Count(LogMessage message)
        {
            if (message.Exception?.Message == MaxAdsDebugPanel.CrashlyticsTestFixture.Message)
                failures++;
        }
        Log.Received += Count;
        try
        {
            var fixture = MaxAdsDebugPanel.CrashlyticsTestFixture.Create();
            Assert.Equal("RuntimeObject", fixture.Node.Name);
            for (var frame = 0; frame < 62; frame++)
                _host.Step();
            Assert.Equal(2, failures);
            fixture.Node.DestroyNow();
            for (var frame = 0; frame < 122; frame++)
                _host.Step();
            Assert.Equal(2, failures);
        }
        finally
        {
            Log.Received -= Count;
        }
    }
}
