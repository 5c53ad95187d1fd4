using System.Globalization;
using Corvane.DebugPanels;
using Corvane.DebugPanels.Common;
using Corvane.DebugPanels.SlackPanel;

namespace LexmoorSolitaire.Cheat;

/// <summary>
/// The game's page of the debug overlay: its display settings, applied to the engine as they change, and the
/// frame-rate readout they switch on.
/// </summary>
public sealed class LxDevMenu
{
    public const string LxvPageName = "LXV";
    public const string AdsPageName = "Ads";
    public const string AddressablesPageName = "DL";
    public const string FeaturesPageName = "Fts";
    public const string PuzzlePageName = "Pzl";
    public const string PrefStoreSelectedSaveSlot = "LXV_SAVE_SLOT_SELECTION_INDEX_SAVE";
    public const string PrefStoreSelectedRestoreSlot = "LXV_SAVE_SLOT_SELECTION_INDEX_RESTORE";
    public const string PrefStoreSelectedDeleteSlot = "LXV_SAVE_SLOT_SELECTION_INDEX_DELETE";
    public const int MaxLogsToRetain = 3;
    public const string ScreenShotFilename = "screenshot.png";

    private float _appliedTimeScale = 1;
    private int _appliedFrameRate = -1;

    public Key toggleKeyCode = Key.Backquote;
    public int openTouchCount = 3;
    public float notificationPanelShowTime = 2;
    public SlackDebugPageSettings slackSettings = SlackDebugPageSettings.FromSettings();

    public LxDevMenuSettings Settings { get; } = new();
    public LxDevMenuPostSettings PostSettings { get; } = new();
    public LxPrizeWheelDevSettings PrizeWheelSettings { get; } = new();

    /// <summary>The readout, once the frame rate was first asked for.</summary>
    public LxFpsDisplay? FpsDisplay { get; private set; }

    /// <summary>Builds the readout at start only when a developer left it on; otherwise it costs nothing.</summary>
    public static bool WasFrameRateLeftOn() =>
        bool.TryParse(Preferences.GetString("DebugVar_ShowFPS").Trim(), out var on) && on;

    /// <summary>Whether a developer turned on the prize wheel's readout of its pointer, read afresh from where the
    /// setting is kept; it needs the developer switch.</summary>
    public static bool IsPrizeWheelReadoutOn() =>
        VtDebug.CheatsEnabled && new LxPrizeWheelDevSettings().ShowPrizeWheelReadout.Value;

    public void AddPages(IDebugComposer composer, ITickProvider tick)
    {
        Settings.Validate();
        var page = composer.Page(LxvPageName, DebugIcons.Gamepad);
        page.GroupFromVars(Settings);
        page.GroupFromVars(PostSettings);
        page.GroupFromVars(PrizeWheelSettings);
        page.Group("Engine")
            .AddLabel("Time scale now", () => Time.Scale.ToString("0.##", CultureInfo.InvariantCulture))
            .AddLabel(
                "Frame rate",
                () => FpsDisplay?.FPSMonitor.GetRecentAvgFps().ToString("0.0", CultureInfo.InvariantCulture) ?? "-"
            )
            .AddLabel("Managed memory", () => $"{GC.GetTotalMemory(false) / 1_000_000} MB");
        page.Group("Configs").AddButton("Reload configs", () => LxStateHomeUserInput.ReloadConfigsAsync().Forget());
        tick.Tick += Apply;
        Apply();
    }

    /// <summary>Follows the settings: the readout, the time scale and the frame rate, each when it changes.</summary>
    public void Apply()
    {
        if (Settings.ShowFPS.Value && FpsDisplay == null)
            FpsDisplay = LxFpsDisplay.Create(Stage.Persistent);
        if (FpsDisplay != null)
        {
            // The setting decides whether the readout is there at all; the readout itself always draws the rate.
            if (FpsDisplay.Node.ActiveSelf != Settings.ShowFPS.Value)
                FpsDisplay.Node.SetActive(Settings.ShowFPS.Value);
            FpsDisplay.ShowFps = Settings.ShowFPS.Value;
            FpsDisplay.ShowFrameStats = Settings.ShowFrameStats.Value;
            FpsDisplay.FPSMonitor.FrameStatsEnabled = Settings.ShowFPS.Value && Settings.ShowFrameStats.Value;
        }
        if (Settings.MotorTimeScale.Value != _appliedTimeScale)
            Time.Scale = _appliedTimeScale = Settings.MotorTimeScale.Value;
        if (Settings.TargetFrameRate.Value != _appliedFrameRate)
            Application.TargetFrameRate = _appliedFrameRate = Settings.TargetFrameRate.Value;
    }

    /// <summary>Shows the readout at start when it was left on, without building the overlay.</summary>
    public void ShowReadoutIfLeftOn()
    {
        if (WasFrameRateLeftOn())
            Apply();
    }
}
