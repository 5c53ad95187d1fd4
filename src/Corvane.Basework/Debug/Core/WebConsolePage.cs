using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>Links to the web console, in the environment a tester picks.</summary>
[BaseworkDebugPage("Web Console", Priority = -200)]
public sealed class WebConsolePage : BaseworkAppDebugPage
{
    private const string SelectedEnvKey = "WebConsole.SelectedEnv";

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        try
        {
            var console = page.Group("Web Console");
            var operations = page.Group("Operations");
            CurrentFrom(Preferences.GetString(SelectedEnvKey, WebConsoleHelper.CurrentWebConsoleEnv.ToString()));
            console.AddDropDown(
                "Selected Env",
                ["Dev", "Staging", "Prod"],
                text =>
                {
                    CurrentFrom(text);
                    Preferences.SetString(SelectedEnvKey, WebConsoleHelper.CurrentWebConsoleEnv.ToString());
                    ShowLinks(console, operations);
                },
                () => WebConsoleHelper.CurrentWebConsoleEnv.ToString()
            );
            console.AddLabel("Address", () => WebConsoleHelper.IsAvailable ? WebConsoleHelper.BaseUri : "(not set)");
            ShowLinks(console, operations);
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load WebConsolePage; " + error.Message);
        }
    }

    // The links are offered only while the chosen environment has an address.
    private void ShowLinks(IMenuDebugGroup console, IMenuDebugGroup operations)
    {
        foreach (var name in new[] { "Open: Dashboard", "Open: Account Details", "Open: Device Details" })
            console.RemoveControl(name);
        operations.RemoveControls();
        if (!WebConsoleHelper.IsAvailable)
            return;
        var token = () => App?.Jwt.AccessToken;
        console
            .AddButton("Open: Dashboard", () => WebConsoleHelper.OpenDashboard(token()))
            .AddButton("Open: Account Details", () => WebConsoleHelper.OpenAccountDetail(token()))
            .AddButton("Open: Device Details", () => WebConsoleHelper.OpenDeviceDetail(token()));
        operations
            .AddButton("Open: Experiments", () => WebConsoleHelper.OpenExperiments(token()))
            .AddButton("Open: Remote Config", () => WebConsoleHelper.OpenRemoteConfig(token()))
            .AddButton("Open: Segments", () => WebConsoleHelper.OpenSegments(token()));
    }

    private static void CurrentFrom(string text) =>
        WebConsoleHelper.CurrentWebConsoleEnv =
            Enum.TryParse<WebConsoleEnv>(text, ignoreCase: false, out var env) && Enum.IsDefined(env)
                ? env
                : WebConsoleEnv.Dev;
}
