namespace Motor;

/// <summary>The life of the process as the game sees it: focus, pause, quitting and opening links.</summary>
public static class Application
{
    /// <summary>Raised on minimise and restore only, and with false before quitting.</summary>
    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    public static event Action? LowMemory;

    public static bool HasFocus { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>The platform's own frame rate, which a target of 0 or less (such as −1) asks for.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>The frame rate asked for; 0 or less asks for the platform's own.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>The rate the host paces frames at: the target, or the platform's own when the target is 0 or less.</summary>
    public static int PacedFrameRate => TargetFrameRate > 0 ? TargetFrameRate : DefaultFrameRate;

    /// <summary>
    /// Whether a window drawn by the graphics card waits for the display's refresh to show a frame. Off, frames are
    /// shown as soon as drawn and only <see cref="TargetFrameRate"/> paces them.
    /// </summary>
    public static bool VerticalSync { get; set; } = true;

    /// <summary>The id of the app's package, from the setting app.identifier.</summary>
    public static string? Identifier => Settings.Get("app.identifier");

    /// <summary>True for a developer's run; otherwise the game behaves as a production build.</summary>
    public static bool IsDevelopment => Runtime.Options.Development;

    /// <summary>True when every network request is to fail at once.</summary>
    public static bool IsOffline => Runtime.Options.Offline;

    public static bool IsHeadless => Runtime.Host?.IsHeadless ?? true;

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Minimises the window; the game goes on, out of sight, until the player brings it back.</summary>
    public static void MoveToBackground() => Runtime.Host?.Minimise();

    /// <summary>Opens an http, https or mailto address in the user's own program; anything else is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open '{url}'.");
            return false;
        }
        Runtime.Host?.OpenUrl(uri);
        return true;
    }

    /// <summary>Called by the host when the window is minimised or restored.</summary>
    public static void SetMinimized(bool minimized)
    {
        if (HasFocus != minimized)
            return;
        HasFocus = !minimized;
        Log.Guard(FocusChanged, HasFocus);
        Log.Guard(PauseChanged, minimized);
        Preferences.Save();
    }

    /// <summary>Called by the host when the system is running out of memory.</summary>
    public static void RaiseLowMemory() => Log.Guard(LowMemory);

    internal static void RaiseQuit()
    {
        IsQuitRequested = true;
        if (HasFocus)
        {
            HasFocus = false;
            Log.Guard(FocusChanged, false);
        }
        Log.Guard(Quitting);
    }

    internal static void Reset()
    {
        FocusChanged = PauseChanged = null;
        Quitting = LowMemory = null;
        (HasFocus, IsQuitRequested, TargetFrameRate, VerticalSync) = (true, false, 60, true);
    }
}
