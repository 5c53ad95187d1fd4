/*
 * Covers the developer menu: its message dialogs, the frame-rate monitor and readout, and the
 * limits and contents of its settings groups. The monitor tests feed samples by hand, so their
 * averages are exact, while the readout test runs the headless host to let the display refresh.
 * Settings are stored through the static ActivateDebugVarsStorage.Storage, so the tests that
 * change them swap in NoStorage and put the old storage back in a finally block.
 */
using Corvane.DebugPanels.Vars;
using LexmoorSolitaire.Cheat;

namespace LexmoorSolitaire.Tests;

public sealed class DevMenuTests : IDisposable
{
    /// <summary>
    /// Built anew for each test and disposed after it, also for the tests that never step it, since
    /// they still create nodes and read the screen's scale.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheInputAndProgressDialogsPutTheirElementTwoBlankLinesBelowTheMessage_CentredAndThreeHundredPixelsWide()
    {
        var root = new Corvane.DebugPanels.Kit.DebugElement("Root");
        var input = root.ShowInputDialog("Name the level.", "Save", "Save", null, "Cancel", null, "level", "level-7");
        var progress = root.ShowProgressDialog("Saving", "Save", "OK", null, null, null);

        Assert.Equal("level-7", input.Value);
        Assert.Equal([input, progress], root.Children);
        foreach (var dialog in new Corvane.DebugPanels.MessageDialog[] { input, progress })
        {
            var content = dialog.Q<Corvane.DebugPanels.Kit.DebugElement>("Content")!;
            // Child 0 is the message, child 1 the spacer label with the two line breaks, and child
            // 2 the dialog's own element.
            var (spacer, element) = (content.Children.ElementAt(1), content.Children.ElementAt(2));
            Assert.Equal("\n\n", ((Corvane.DebugPanels.Kit.DebugLabel)spacer).Text);
            // Style widths are in units, not pixels, so the 300 pixels are divided by the screen's
            // scale.
            Assert.Equal(300 / Screen.PixelsPerUnit, element.Style.Values.Width!.Value.Value);
            Assert.Equal(TextAlign.Center, element.Style.Values.TextAlign);
        }
    }

    [Fact]
    public void TheRecentAverageReachesBackAcrossTheStartOfTheRing()
    {
        var monitor = new Node().Add(new LxFpsMonitor());
        // Without samples the average is 0, not a division by zero.
        Assert.Equal(0, monitor.GetRecentAvgFps());
        // Three samples more than the ring holds, so the last three overwrite its first slots. An
        // average that read only backwards to slot 0, or ran on into old samples at 10 a second,
        // would miss 20.
        for (var i = 0; i < LxFpsMonitor.MaxUpdatesDefault + 3; i++)
            monitor.Sample(i < LxFpsMonitor.MaxUpdatesDefault - 12 ? 1 / 10f : 1 / 20f, 0);
        // The last 15 samples: 12 at the end of the ring and 3 at its start, all at 20 frames a second.
        Assert.Equal(20, monitor.GetRecentAvgFps(), 3);
        // Changing the size of the ring empties it, so both averages fall back to 0.
        monitor.MaxUpdates = 60;
        Assert.Equal((0f, 0f), (monitor.GetAvgFps(), monitor.GetRecentAvgFps()));
    }

    [Fact]
    public void TheProcessorFigureIsTheMeanOfTheLatestTenFrames()
    {
        var monitor = new Node().Add(new LxFpsMonitor());
        monitor.FrameStatsEnabled = true;
        monitor.Sample(1 / 60f, LxFpsMonitor.FrameStatsRefreshInterval);
        // A refresh with no recorded frame gives NaN, so that a missing figure is not mistaken for
        // 0 ms.
        Assert.True(double.IsNaN(monitor.CpuTime));

        for (var ms = 1; ms <= 12; ms++)
            monitor.RecordFrame(TimeSpan.FromMilliseconds(ms));
        // Half an interval does not refresh the figure, although frames are now recorded. The
        // second half completes the interval, and only then does the mean appear.
        monitor.Sample(1 / 60f, LxFpsMonitor.FrameStatsRefreshInterval / 2);
        Assert.True(double.IsNaN(monitor.CpuTime));
        monitor.Sample(1 / 60f, LxFpsMonitor.FrameStatsRefreshInterval / 2);
        // Frames of 3 to 12 ms: the first two have left the ring of ten.
        Assert.Equal(7.5, monitor.CpuTime, 6);
    }

    [Fact]
    public void TheReadoutAlwaysDrawsTheRate_TheFiguresOnlyWhenAsked_AndTheSettingSwitchesTheWholeReadout()
    {
        var display = LxFpsDisplay.Create(Stage.Root);
        // Even with ShowFps off the rate text stays. Switching on the frame statistics then adds
        // three texts, which makes four.
        display.ShowFps = false;
        _host.Run(0.1);
        Assert.EndsWith(" fps", Assert.Single(display.Texts));
        display.ShowFrameStats = true;
        _host.Run(0.2);
        Assert.Equal(4, display.Texts.Count());

        // The storage is static and shared, so the old one is kept for the finally block.
        // NoStorage makes the menu start from its defaults.
        var storage = ActivateDebugVarsStorage.Storage;
        ActivateDebugVarsStorage.Storage = new NoStorage();
        try
        {
            var menu = new LxDevMenu();
            menu.Settings.ShowFPS.Value = true;
            menu.Apply();
            _host.Run(0.1);
            Assert.True(menu.FpsDisplay!.Node.ActiveInHierarchy);
            Assert.Single(menu.FpsDisplay.Texts);

            menu.Settings.ShowFPS.Value = false;
            menu.Apply();
            // Switching the setting off hides the whole node and also stops the monitor from
            // gathering frame statistics.
            Assert.False(menu.FpsDisplay.Node.ActiveInHierarchy);
            Assert.False(menu.FpsDisplay.FPSMonitor.FrameStatsEnabled);
        }
        finally
        {
            ActivateDebugVarsStorage.Storage = storage;
        }
    }

    [Fact]
    public void EachSettingsGroupHoldsItsOwnVariablesInOrder()
    {
        IDebugVarsContainer[] containers =
        [
            new LxDevMenuSettings(),
            new LxDevMenuPostSettings(),
            new LxPrizeWheelDevSettings(),
        ];
        Assert.Equal(
            [
                "Dev Menu Settings: ShowFPS, ShowFrameStats, MotorTimeScale, TargetFrameRate",
                "Post Settings: ScreenShot, PlayerData, LogsToInclude",
                "Prize Wheel: ShowPrizeWheelReadout",
            ],
            containers.Select(container =>
            {
                // CollectVars adds to the list it is given, so a fresh list per container keeps
                // the groups apart. The joined names pin their order.
                List<IDebugVar> vars = [];
                container.CollectVars(vars);
                return $"{container.Name}: {string.Join(", ", vars.Select(variable => variable.Name))}";
            })
        );
    }

    [Theory]
    [InlineData(0.05f, 1f, 121, 60)]
    [InlineData(10f, 10f, 5, 5)]
    public void ValidatePutsOutOfRangeSettingsBack(float scale, float kept, int rate, int keptRate)
    {
        var storage = ActivateDebugVarsStorage.Storage;
        ActivateDebugVarsStorage.Storage = new NoStorage();
        try
        {
            // A value out of range goes back to a fixed default, not to the nearest limit: scale
            // 0.05 becomes 1 and rate 121 becomes 60. The second case, 10 and 5, lies within range
            // and must be left alone.
            var settings = new LxDevMenuSettings();
            (settings.MotorTimeScale.Value, settings.TargetFrameRate.Value) = (scale, rate);
            settings.Validate();
            Assert.Equal((kept, keptRate), (settings.MotorTimeScale.Value, settings.TargetFrameRate.Value));
        }
        finally
        {
            ActivateDebugVarsStorage.Storage = storage;
        }
    }

    /// <summary>
    /// Forgets what is written and answers each read with the caller's default, so no setting is
    /// carried from one test to another.
    /// </summary>
    private sealed class NoStorage : IDebugVarsStorage
    {
        public void SetString(string key, string value) { }

        public string? GetString(string key, string? defaultValue) => defaultValue;
    }
}
