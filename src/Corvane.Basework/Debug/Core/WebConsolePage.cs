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
            var token = () => App?.Jwt.AccessToken;
            console
                .AddDropDown(
                    "Selected Env",
                    Enum.GetNames<WebConsoleEnv>(),
                    text =>
                    {
                        CurrentFrom(text);
                        Preferences.SetString(SelectedEnvKey, WebConsoleHelper.CurrentWebConsoleEnv.ToString());
                    },
                    () => WebConsoleHelper.CurrentWebConsoleEnv.ToString()
                )
                .AddButton("Open: Dashboard", () => WebConsoleHelper.OpenDashboard(token()))
                .AddButton("Open: Account Details", () => WebConsoleHelper.OpenAccountDetail(token()))
                .AddButton("Open: Device Details", () => WebConsoleHelper.OpenDeviceDetail(token()));
            operations
                .AddButton("Open: Experiments", () => WebConsoleHelper.OpenExperiments(token()))
                .AddButton("Open: Remote Config", () => WebConsoleHelper.OpenRemoteConfig(token()))
                .AddButton("Open: Segments", () => WebConsoleHelper.OpenSegments(token()));
        }
        catch (Exception error)
        {
            Notify.NotifyError("Failed to Load WebConsolePage; " + error.Message);
        }
    }

    /// <summary>Takes the environment a text names, by its name alone; any other text gives Dev.</summary>
    public static WebConsoleEnv ParseEnv(string? text) =>
        Enum.GetValues<WebConsoleEnv>().FirstOrDefault(env => env.ToString() == text, WebConsoleEnv.Dev);

    private static void CurrentFrom(string text) => WebConsoleHelper.CurrentWebConsoleEnv = ParseEnv(text);
}
