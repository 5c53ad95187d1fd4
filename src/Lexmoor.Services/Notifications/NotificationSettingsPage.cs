using System.Diagnostics;
using Motor;

namespace Lexmoor.Services;

/// <summary>
/// The page of the desktop's settings where the player allows or silences the game's notifications. Desktops that
/// have one are known by name; on any other there is no page to send the player to.
/// </summary>
public sealed class NotificationSettingsPage(string? desktop, string? path)
{
    private static readonly (string Desktop, string Program, string[] Arguments)[] Known =
    [
        ("GNOME", "gnome-control-center", ["notifications"]),
        ("Unity", "gnome-control-center", ["notifications"]),
        ("Budgie", "budgie-control-center", ["notifications"]),
        ("KDE", "systemsettings", ["kcm_notifications"]),
        ("KDE", "systemsettings5", ["kcm_notifications"]),
        ("X-Cinnamon", "cinnamon-settings", ["notifications"]),
        ("XFCE", "xfce4-notifyd-config", []),
        ("MATE", "mate-notification-properties", []),
        ("LXQt", "lxqt-config-notificationd", []),
    ];

    /// <summary>What this process's environment says of the desktop it runs on.</summary>
    public static NotificationSettingsPage ForThisDesktop() =>
        new(Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP"), Environment.GetEnvironmentVariable("PATH"));

    /// <summary>The program that shows the page and what it is given, or null where the desktop has none.</summary>
    public (string Program, string[] Arguments)? Command { get; } = Find(desktop, path, File.Exists);

    public bool Exists => Command is not null;

    /// <summary>
    /// XDG_CURRENT_DESKTOP names the desktop and what it derives from, most specific first, as "ubuntu:GNOME".
    /// </summary>
    public static (string Program, string[] Arguments)? Find(string? desktop, string? path, Func<string, bool> exists)
    {
        if (string.IsNullOrEmpty(desktop) || string.IsNullOrEmpty(path))
            return null;
        var folders = path.Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in desktop.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            foreach (var (known, program, arguments) in Known)
            {
                if (!known.Equals(name, StringComparison.OrdinalIgnoreCase))
                    continue;
                if (folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(exists) is { } found)
                    return (found, arguments);
            }
        }
        return null;
    }

    /// <summary>Starts the desktop's settings on that page; false, with the reason logged, when it could not.</summary>
    public bool Open()
    {
        if (Command is not var (program, arguments))
        {
            Log.Warning("This desktop has no notification settings to open.");
            return false;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            // The settings run on their own; the game neither waits for them nor keeps them.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The notification settings did not open: {e.Message}");
            return false;
        }
    }
}
