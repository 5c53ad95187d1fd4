/*
 * Runs the desktop notifier against a private D-Bus daemon listening on a socket in a temporary
 * folder. One test claims the standard notification name on that bus with a small handler, which
 * records what the game sends and answers with a fixed id; the other leaves the name unclaimed.
 * Dispose stops the daemon and removes the folder.
 */
using System.Diagnostics;
using Lexmoor.Services;
using Tmds.DBus.Protocol;

namespace LexmoorSolitaire.Tests;

/// <summary>The game's notices on a bus of the test's own, where the test plays the desktop's notification service.</summary>
public sealed class DesktopNotificationBusTests : IDisposable
{
    /// <summary>
    /// Where this file does not exist, both tests return early and so pass without checking
    /// anything.
    /// </summary>
    private const string DaemonPath = "/usr/bin/dbus-daemon";

    private readonly string _folder = Directory.CreateTempSubdirectory("lexmoor-bus-").FullName;
    private Process? _daemon;

    [Fact]
    public async Task ANoticeIsPostedWithItsTitleAndTextAndTakenBackByItsId()
    {
        if (!File.Exists(DaemonPath))
            return;
        var address = StartBus();
        var service = new NotificationService();
        using var desktop = new DBusConnection(address);
        await desktop.ConnectAsync();
        // The handler is in place before the name is claimed, so a call sent to the name finds
        // someone to answer it.
        desktop.AddMethodHandler(service);
        await desktop.RequestNameAsync("org.freedesktop.Notifications");

        using var game = new FreedesktopNotifications(address, "Lexmoor Solitaire", "lexmoor-solitaire");
        var id = await game.ShowAsync("Your hearts are full", "Come back and play!");
        Assert.Equal(7u, id);
        Assert.Equal(("Lexmoor Solitaire", "Your hearts are full", "Come back and play!"), service.Notified);

        await game.CloseAsync(7);
        Assert.Equal(7u, service.Closed);
    }

    [Fact]
    public async Task ABusWithNoNotificationServiceAnswersQuietlyAsNotPosted()
    {
        if (!File.Exists(DaemonPath))
            return;
        using var game = new FreedesktopNotifications(StartBus(), "Lexmoor Solitaire", "lexmoor-solitaire");
        Assert.Null(await game.ShowAsync("Title", "Text"));
        // Passes by not throwing, although nobody is there to take the call.
        await game.CloseAsync(1);
    }

    /// <summary>
    /// The daemon goes first, as its socket lies in the folder to be deleted. It is null when a
    /// test returned before starting one.
    /// </summary>
    public void Dispose()
    {
        if (_daemon is { HasExited: false })
            _daemon.Kill();
        _daemon?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The nofork option keeps the daemon in the process started here, which is the one Dispose
    /// kills. Its address goes to standard output, and waiting for that line keeps a test from
    /// connecting before the socket exists.
    /// </summary>
    private string StartBus()
    {
        var address = "unix:path=" + Path.Combine(_folder, "bus");
        var start = new ProcessStartInfo(DaemonPath) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in new[] { "--session", "--nofork", "--print-address=1", "--address=" + address })
            start.ArgumentList.Add(argument);
        _daemon = Process.Start(start)!;
        // The daemon prints its address once it listens.
        _daemon.StandardOutput.ReadLine();
        return address;
    }

    private sealed class NotificationService : IPathMethodHandler
    {
        public (string App, string Title, string Body)? Notified;
        public uint? Closed;

        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        /// <summary>
        /// Records the arguments before replying, so once the game's awaited call returns, the test
        /// can read them.
        /// </summary>
        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            var reader = request.GetBodyReader();
            switch (request.MemberAsString)
            {
                case "Notify":
                    // The arguments must be read in the order they were sent: application name, id
                    // of a notice to replace, icon, title, text. The id and the icon are read just
                    // to move past them, and what follows the text is left unread.
                    var app = reader.ReadString();
                    reader.ReadUInt32();
                    reader.ReadString();
                    Notified = (app, reader.ReadString(), reader.ReadString());
                    // The signature u announces the single unsigned 32-bit id that the game gets
                    // back.
                    using (var writer = context.CreateReplyWriter("u"))
                    {
                        writer.WriteUInt32(7);
                        context.Reply(writer.CreateMessage());
                    }
                    break;
                case "CloseNotification":
                    Closed = reader.ReadUInt32();
                    // An empty reply, which still has to be sent to end the caller's wait.
                    using (var writer = context.CreateReplyWriter(null))
                        context.Reply(writer.CreateMessage());
                    break;
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }
}
