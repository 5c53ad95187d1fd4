/*
 * Shows and withdraws desktop notices by calling the notification service over D-Bus. ShowAsync
 * and CloseAsync both go through ConnectAsync, which opens the bus on the first call and shares
 * that one connection afterwards. ShowAsync returns the id that CloseAsync needs to take the same
 * notice back. Bus failures are logged and end as null or as no action, so callers need not catch
 * them.
 */
using System.Diagnostics;
using Motor;
using Tmds.DBus.Protocol;

namespace Lexmoor.Services;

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
    /// <summary>
    /// Holds the attempt rather than its result, so a call made while the bus is still connecting
    /// awaits the same task. A null result is kept too: after a failed attempt this object does not
    /// try again.
    /// </summary>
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
            // The reply to Notify holds a single unsigned number, the notice's id, which is read
            // while the message is at hand.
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
            // A bus without a notification service would refuse each notice alike, so only the
            // first refusal is logged as a warning.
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

    /// <summary>
    /// Disposes only a connection that has finished opening, so reading Result does not block. The
    /// field keeps the disposed connection; an ObjectDisposedException from a later call is caught
    /// in ShowAsync and CloseAsync.
    /// </summary>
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
        // The signature must match the writes below in type and order: s for the app name, u for
        // the number, three s for icon, title and body, as for the actions, a{sv} for the hints
        // and i for the timeout. Change one and the other must follow.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(_appName);
        // Zero means that no earlier notice is replaced, so each call posts a new one.
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        // No actions are offered, so the notice has no buttons of the game's.
        writer.WriteArray(Array.Empty<string>());
        // The desktop-entry hint lets the desktop tie the notice to the application's .desktop
        // file, so the value is that file's name without its extension.
        writer.WriteDictionary(
            new Dictionary<string, VariantValue> { ["desktop-entry"] = _desktopEntry, ["category"] = "im.received" }
        );
        writer.WriteInt32(DefaultTimeout);
        return writer.CreateMessage();
    }

    private Task<DBusConnection?> ConnectAsync() => _connection ??= OpenAsync();

    /// <summary>
    /// Yields null instead of throwing when there is no address or the bus cannot be reached, which
    /// callers take as nothing to post to.
    /// </summary>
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
            // The failed connection is not handed to anyone, so it has to be released here.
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
