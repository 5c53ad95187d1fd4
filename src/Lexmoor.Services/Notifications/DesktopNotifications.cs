using System.Diagnostics;
using Motor;
using Tmds.DBus.Protocol;

namespace Lexmoor.Services;

/// <summary>The desktop's own notification service: a notice posted here shows while the game is out of sight.</summary>
public interface IDesktopNotifier
{
    /// <summary>The desktop's id of the notice, or null when it could not be posted.</summary>
    Task<uint?> ShowAsync(string title, string body);

    Task CloseAsync(uint id);
}

/// <summary>
/// Posts through the freedesktop notifications interface on the session bus. Where there is no bus, or nothing on it
/// shows notifications, every call answers quietly as not posted and the game keeps its notices to itself.
/// </summary>
public sealed class FreedesktopNotifications : IDesktopNotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>The desktop decides how long a notice stays.</summary>
    private const int DefaultTimeout = -1;

    private readonly string? _address;
    private readonly string _appName;
    private readonly string _desktopEntry;
    private Task<DBusConnection?>? _connection;
    private bool _warned;

    public FreedesktopNotifications(string? address, string appName, string desktopEntry) =>
        (_address, _appName, _desktopEntry) = (address, appName, desktopEntry);

    /// <summary>The user's session bus, as the environment names it.</summary>
    public static FreedesktopNotifications ForSession() =>
        new(DBusAddress.Session, "Lexmoor Solitaire", Application.Identifier ?? "lexmoor-solitaire");

    public async Task<uint?> ShowAsync(string title, string body)
    {
        if (await ConnectAsync() is not { } connection)
            return null;
        try
        {
            return await connection.CallMethodAsync(
                NotifyMessage(connection, title, body),
                static (message, _) =>
                {
                    var reader = message.GetBodyReader();
                    return reader.ReadUInt32();
                },
                null
            );
        }
        catch (Exception e) when (e is DBusExceptionBase or ObjectDisposedException)
        {
            WarnOnce($"The desktop did not take a notification: {e.Message}");
            return null;
        }
    }

    public async Task CloseAsync(uint id)
    {
        if (await ConnectAsync() is not { } connection)
            return;
        try
        {
            await connection.CallMethodAsync(CloseMessage(connection, id));
        }
        catch (Exception e) when (e is DBusExceptionBase or ObjectDisposedException)
        {
            // A notice that the player dismissed already is no longer the desktop's to close.
            Log.Info($"A notification was not taken back: {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_connection is { IsCompletedSuccessfully: true, Result: { } connection })
            connection.Dispose();
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private MessageBuffer NotifyMessage(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(_appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(
            new Dictionary<string, VariantValue> { ["desktop-entry"] = _desktopEntry, ["category"] = "im.received" }
        );
        writer.WriteInt32(DefaultTimeout);
        return writer.CreateMessage();
    }

    private Task<DBusConnection?> ConnectAsync() => _connection ??= OpenAsync();

    private async Task<DBusConnection?> OpenAsync()
    {
        if (string.IsNullOrEmpty(_address))
        {
            Log.Info("There is no session bus: notifications stay inside the game.");
            return null;
        }
        var connection = new DBusConnection(_address);
        try
        {
            await connection.ConnectAsync();
            return connection;
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException)
        {
            connection.Dispose();
            Log.Info($"The session bus could not be reached, so notifications stay inside the game: {e.Message}");
            return null;
        }
    }

    private void WarnOnce(string text)
    {
        if (_warned)
            return;
        _warned = true;
        Log.Warning(text);
    }
}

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
