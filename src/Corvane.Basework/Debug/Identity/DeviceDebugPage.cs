using System.Globalization;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.Identity.DebugPanels;

/// <summary>What the platform knows of the device and the install, every value ready to copy.</summary>
[BaseworkDebugPage("Device", Priority = 900)]
public sealed class DeviceDebugPage : BaseworkAppDebugPage
{
    private const float RefreshSeconds = 5;

    private readonly Cached _networkOperator = new(() => DeviceUtilities.NetworkOperatorName ?? "Unknown", "Unknown");
    private readonly Cached _simOperator = new(() => DeviceUtilities.SimOperatorName ?? "Unknown", "Unknown");
    private readonly Cached _cellularState = new(
        () => CellularText(DeviceUtilities.CellularConnectionState),
        "Unknown"
    );
    private readonly Cached _bootTime = new(
        () => DeviceUtilities.RealTimeSinceOSBoot.ToString("F2", CultureInfo.InvariantCulture) + "s",
        "0.00s"
    );
    private IMenuDebugGroup _deviceGroup = null!;
    private IMenuDebugGroup _newPlayerConfigGroup = null!;

    public enum CompilationPlatform
    {
        Other = 0,
        iOS = 1,
        Android = 2,
    }

    public static CompilationPlatform Platform => CompilationPlatform.Other;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        _deviceGroup = page.Group("Device");
        _newPlayerConfigGroup = page.Group("New Player Configuration");
        // Without the platform app the groups cannot be filled: the failure is posted as the page's load error.
        try
        {
            ComposeDeviceGroup();
            ComposeNewPlayerConfigGroup();
            App!.Identity.PlayerIdChanged += (_, _, _) => ComposeDeviceGroup();
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load DeviceDebugPage; " + error.Message);
        }
    }

    public string GetCachedNetworkOperator() => _networkOperator.Get();

    public string GetCachedSimOperator() => _simOperator.Get();

    public string GetCachedCellularState() => _cellularState.Get();

    public string GetCachedBootTime() => _bootTime.Get();

    public static string CellularText(int code) =>
        code switch
        {
            0 => "Disconnected",
            1 => "Connecting",
            2 => "Connected",
            3 => "Suspended",
            4 => "Disconnecting",
            5 => "Handover in Progress",
            -1 => "Unknown",
            _ => string.Format(CultureInfo.InvariantCulture, "Other ({0})", code),
        };

    public void ComposeDeviceGroup()
    {
        var identity = App!.Identity;
        var info = identity.InstallIdInfo;
        var group = _deviceGroup;
        group.RemoveControls();
        group
            .AddBwFormattedLabelCopyButton("Synthetic Device Id", App.Jwt.AccessToken?.SyntheticDeviceId ?? "", Notify)
            .AddBwFormattedLabelCopyButton("Install Id", identity.InstallId, Notify)
            .AddBwDateTimeButton(
                "Install Id Created Timestamp",
                info.CreatedAtTimestamp,
                () => Notify.NotifyAndCopyToClipboard(identity.InstallId, 4000)
            )
            .AddBwFormattedLabelCopyButton("Install Id Created Type", info.CreatedType.ToString(), Notify)
            .AddBwFormattedLabelCopyButton("Client Session Id", identity.ClientSessionId, Notify)
            .AddBwFormattedLabelCopyButton(
                "Client Session Elapsed Minutes",
                () => (identity.ClientSessionElapsedSeconds / 60).ToString("F2", CultureInfo.InvariantCulture),
                Notify
            )
            .AddBwFormattedLabelCopyButton("Device Id", identity.DeviceId, Notify)
            .AddBwFormattedLabelCopyButton("Vendor Id", () => identity.VendorId, Notify)
            .AddBwFormattedLabelCopyButton("Screen Width (dp)", F1(DeviceUtilities.ScreenWidthDp), Notify)
            .AddBwFormattedLabelCopyButton("Screen Height (dp)", F1(DeviceUtilities.ScreenHeightDp), Notify)
            .AddBwFormattedLabelCopyButton(
                "Screen Width (px)",
                Screen.PixelWidth.ToString(CultureInfo.InvariantCulture),
                Notify
            )
            .AddBwFormattedLabelCopyButton(
                "Screen Height (px)",
                Screen.PixelHeight.ToString(CultureInfo.InvariantCulture),
                Notify
            )
            .AddBwFormattedLabelCopyButton(
                "Screen Density",
                DeviceUtilities.ScreenDensity.ToString("F2", CultureInfo.InvariantCulture),
                Notify
            )
            .AddBwFormattedLabelCopyButton("Screen DPI", F1(Screen.Dpi), Notify)
            .AddBwFormattedLabelCopyButton("Network Operator", GetCachedNetworkOperator, Notify)
            .AddBwFormattedLabelCopyButton("SIM Operator", GetCachedSimOperator, Notify)
            .AddBwFormattedLabelCopyButton("Cellular Connection", GetCachedCellularState, Notify)
            .AddBwFormattedLabelCopyButton(
                "Installing Package",
                DeviceUtilities.InstallingPackageName ?? "Unknown",
                Notify
            )
            .AddBwFormattedLabelCopyButton(
                "Initiating Package",
                DeviceUtilities.InitiatingPackageName ?? "Unknown",
                Notify
            )
            .AddBwFormattedLabelCopyButton("Real Time Since OS Boot", GetCachedBootTime, Notify);
        group
            .AddButton("Open: Device Details", () => WebConsoleHelper.OpenDeviceDetail(App.Jwt.AccessToken))
            .AddButton("Delete All Device Data", HandleDeleteAllDeviceData);
    }

    public void ComposeNewPlayerConfigGroup() => _newPlayerConfigGroup.AddLabel("NOTE", "Use Web Console to manage");

    public void HandleDeleteAllDeviceData() =>
        Notify.ConfirmAction("Are you sure you want to 'Delete All Device Data'?", _ => DeleteAllDeviceData());

    public void DeleteAllDeviceData()
    {
        App!.Storage.DeleteAllFilesAndKeys(null);
        Notify.NotifyRestartRequired("All Device Data Deleted. Recommend cold restart.");
    }

    private static string F1(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    // A device value read at most once every few seconds, however often its label asks.
    private sealed class Cached(Func<string> read, string fallback)
    {
        private double _refreshedAt;
        private string? _text;

        public string Get()
        {
            if (Time.RealElapsed - _refreshedAt > RefreshSeconds)
                (_text, _refreshedAt) = (read(), Time.RealElapsed);
            return _text ?? fallback;
        }
    }
}
