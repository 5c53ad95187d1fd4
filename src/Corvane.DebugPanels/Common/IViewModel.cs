namespace Corvane.DebugPanels.Common;

/// <summary>State of the overlay that a view mirrors; raised after every change the view must show.</summary>
public interface IViewModel
{
    event Action? ViewModelUpdated;
}

/// <summary>A per-frame beat for models that count time.</summary>
public interface ITickProvider
{
    event Action? Tick;
}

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
