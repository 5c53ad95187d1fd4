using System.Globalization;
using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>The platform's start-up settings and the app's identity, and which start-up config the next boot loads.</summary>
[BaseworkDebugPage("App", Priority = 600)]
public sealed class ConfigGroupDebugPanel : BaseworkAppDebugPage
{
    public const string LibraryVersion = "3.6.0";
    private const string Alternate = "basework-appconfig-alternate";

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        var config = page.Group("App Startup Config");
        var metadata = page.Group("App Metadata");
        if (App is null)
            return;
        try
        {
            ComposeAppConfig(config, App.Config);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load ConfigGroupDebugPanel; " + error.Message);
            return;
        }
        try
        {
            metadata
                .AddBwFormattedLabelCopyButton("bw.core", LibraryVersion, Notify)
                .AddBwFormattedLabelCopyButton("Company", Settings.Get("app.company", "Corvane"), Notify)
                .AddBwFormattedLabelCopyButton("Product", Settings.Get("app.product", "Lexmoor Solitaire"), Notify)
                .AddBwFormattedLabelCopyButton("Bundle Id", Application.Identifier ?? "", Notify)
                .AddBwFormattedLabelCopyButton("Installer", DeviceUtilities.InstallingPackageName, Notify)
                .AddBwFormattedLabelCopyButton(
                    "Install Mode",
                    Application.IsDevelopment ? "DeveloperBuild" : "Unknown",
                    Notify
                );
        }
        catch (Exception error)
        {
            BWDebug.LogError(error.Message, "bw.core");
        }
    }

    private void ComposeAppConfig(IMenuDebugGroup group, StartupConfig config)
    {
        group
            .AddBwFormattedLabelCopyButton("AppId", config.AppId, Notify)
            .AddBwFormattedLabelCopyButton("AppEnv", config.AppEnv, Notify)
            .AddBwFormattedLabelCopyButton("AppPlatform", config.AppPlatform, Notify)
            .AddBwFormattedLabelCopyButton("AppVersion", config.AppVersion ?? "", Notify)
            .AddBwFormattedLabelCopyButton("AppBuildChannel", config.AppBuildChannel ?? "", Notify)
            .AddBwFormattedLabelCopyButton(
                "AppBuildNumber",
                config.AppBuildNumber?.ToString(CultureInfo.InvariantCulture) ?? "",
                Notify
            )
            .AddBwFormattedLabelCopyButton("AppBuildNotes", config.AppBuildNotes ?? "", Notify)
            .AddBwFormattedLabelCopyButton("Net.AppNetwork", config.AppNetwork.ToString(), Notify)
            .AddBwFormattedLabelCopyButton(
                "Net.SendRequestTimeout",
                config.NetworkConfig.SendRequestTimeout.ToString(CultureInfo.InvariantCulture),
                Notify
            );
        if (!BaseworkAppSettings.ShouldEnableDebugFeature)
            return;
        group.AddDropDown(
            "AppRemoteConfigId (for testing)",
            [BaseworkAppSettings.AppRemoteConfigId, Alternate],
            choice =>
            {
                BaseworkAppSettings.AppRemoteConfigIdForNextBoot = choice;
                if (BaseworkAppSettings.AppRemoteConfigIdForNextBoot != BaseworkAppSettings.AppRemoteConfigId)
                    Notify.NotifyRestartRequired("App Remote Config Changed.\nPlease restart the game.");
            },
            () => BaseworkAppSettings.AppRemoteConfigIdForNextBoot
        );
    }
}

/// <summary>The platform's log level and whether its lines carry stack traces.</summary>
[BaseworkDebugPage("Logging")]
public sealed class LoggingDebugPage : BaseworkAppDebugPage
{
    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        page.Group("Logging")
            .AddDropDown(
                "Log Level",
                ["Verbose", "Info", "Warnings", "Errors", "Exceptions"],
                choice =>
                {
                    BWDebug.LogLevel = choice switch
                    {
                        "Exceptions" => BWLogLevel.Exceptions,
                        "Errors" => BWLogLevel.Errors,
                        "Warnings" => BWLogLevel.Warnings,
                        "Info" => BWLogLevel.Info,
                        _ => BWLogLevel.Verbose,
                    };
                    BWDebug.SaveLogLevel();
                },
                () =>
                    BWDebug.LogLevel is >= BWLogLevel.Info and <= BWLogLevel.Exceptions
                        ? BWDebug.LogLevel.ToString()
                        : "Verbose"
            )
            .AddBoolInput(
                "Show Stack Traces for Logs",
                () => BWDebug.EnableStackTraceInLogs,
                value => BWDebug.EnableStackTraceInLogs = value
            );
    }
}

/// <summary>A custom player id kept in app storage, and a login with it (which only a development server allows).</summary>
[BaseworkDebugPage("Custom Login")]
public sealed class CustomLoginPage : BaseworkAppDebugPage
{
    public const string CustomIdKey = "cid";
    private const string Prefix = "cid-";

    private IMenuDebugGroup _customLoginGroup = null!;
    private string _customPlayerIdKey = Prefix;
    private string? _customPlayerId;
    private IStorageHandle? _storageHandle;

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        _customLoginGroup = page.Group("Custom Login");
        if (App is null)
            return;
        try
        {
            _storageHandle = App.Storage.GetStorageHandle(StorageScope.App);
            _customPlayerIdKey = _storageHandle.GetString(CustomIdKey, DefaultKey) ?? DefaultKey;
            _customPlayerId = _storageHandle.GetString(_customPlayerIdKey, null);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load Custom Login; " + error.Message);
            return;
        }
        UpdateCustomLoginGroup();
    }

    private string DefaultKey => Prefix + (App?.Config.AppId ?? "");

    private void UpdateCustomLoginGroup()
    {
        var group = _customLoginGroup;
        group.RemoveControls();
        group.AddStringInput(
            "Custom Id Key",
            () => _customPlayerIdKey,
            key =>
            {
                _customPlayerIdKey = key;
                _storageHandle!.SetString(CustomIdKey, key);
                Notify.NotifyInfo("Updated '" + key + "'", 4000);
            }
        );
        if (string.IsNullOrWhiteSpace(_customPlayerId))
        {
            group.AddButton("Create Custom Id", Create);
            return;
        }
        group
            .AddStringInput(
                "Custom Id",
                () => _customPlayerId ?? "",
                id =>
                {
                    _customPlayerId = id;
                    _storageHandle!.SetString(_customPlayerIdKey, id);
                    Notify.NotifyInfo("Updated '" + _customPlayerIdKey + "':'" + id + "'", 4000);
                }
            )
            .AddButton(
                "Clear Custom Id",
                () =>
                {
                    _customPlayerId = null;
                    _storageHandle!.DeleteKey(_customPlayerIdKey);
                    Notify.NotifyInfo("Cleared '" + _customPlayerIdKey + "':''", 4000);
                    UpdateCustomLoginGroup();
                }
            )
            .AddButton("Custom Login", Login);
    }

    private void Create()
    {
        if (
            string.IsNullOrWhiteSpace(_customPlayerIdKey)
            || !_customPlayerIdKey.StartsWith(Prefix, StringComparison.Ordinal)
        )
        {
            _customPlayerIdKey = DefaultKey;
            Notify.NotifyWarning("Invalid value; Updated Custom Id Key: '" + _customPlayerIdKey + "'");
        }
        _customPlayerId = BWHelpers.NewGuid();
        _storageHandle!.SetString(_customPlayerIdKey, _customPlayerId);
        Notify.NotifyInfo("Created '" + _customPlayerIdKey + "':'" + _customPlayerId + "'", 4000);
        UpdateCustomLoginGroup();
    }

    private async void Login()
    {
        var (key, id) = (_customPlayerIdKey, _customPlayerId ?? "");
        try
        {
            var response = await App!.Identity.CustomLogin(App.Config.AppId, id);
            Notify.NotifyInfo("Custom Login Complete for '" + key + "':'" + id + "'", 4000);
            Notify.NotifyInfo("StatusCode: " + response.StatusCode, 4000);
        }
        catch (Exception error)
        {
            Notify.NotifyError(error.Message);
        }
        UpdateCustomLoginGroup();
    }
}
