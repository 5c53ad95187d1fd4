/*
 * Checks the parts of the ad debug page that change or read state outside the page: the chaos
 * switches of the config query, the header bidding flags and the fixture that throws on purpose.
 * Much of that state is static, so each test that changes a setting or subscribes to the log
 * undoes it in a finally block. The headless host lives as long as one test, and its Step calls
 * drive the frames that the crash fixture counts.
 */
using Corvane.AdMediation.DebugPanels;
using Motor;

namespace Corvane.AdMediation.Tests;

public sealed class AdPageTestMachineryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheChaosSwitchesForceTheConfigQueryToFail_AndTogglingBackRestoresWhatWasThere()
    {
        var section = new Corvane.Basework.MaxAds.DebugPanels.MaxAdsDebugPanelBidFloor(null!, unit => unit);
        // The present settings must be saved before the first toggle, because the second toggle
        // puts back what was saved.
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
            // ChaosMonkey is static, so a failed assertion must not leave the forced values to
            // later tests.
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
        // The group is given only the page, so the flags set through the connector reach it by
        // shared state.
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
        // Other messages pass through the same log, so only those with the fixture's own exception
        // text count.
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
            // Failures are due on frames 1, 62, 123 and 184, so 62 frames bring exactly two.
            for (var frame = 0; frame < 62; frame++)
                _host.Step();
            Assert.Equal(2, failures);
            fixture.Node.DestroyNow();
            // Together with the first 62 this makes 184 frames, enough for two more failures if
            // the destroyed node still ran.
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
