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
        try
        {
            ComposeAppConfig(config, RequireApp().Config);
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
