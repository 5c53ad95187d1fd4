namespace Corvane.DebugPanels.Common;

/// <summary>The tab icons the overlay ships, by resource path.</summary>
public static class DebugIcons
{
    public const string Console = "Icons/icon-console";
    public const string Wrench = "Icons/icon-wrench";
    public const string Book = "Icons/icon-book";
    public const string Gamepad = "Icons/icon-gamepad";
    public const string ConsoleVerbose = "Icons/icon-verbose";
    public const string ConsoleWarning = "Icons/icon-warning";
    public const string ConsoleError = "Icons/icon-error";
}
