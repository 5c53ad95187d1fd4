using Lexmoor.Backend;
using Lexmoor.Backend.Testing;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// A second instance on the same database server as the game's: it holds the same keys, honours the game's session,
/// and what it files reaches the game's socket on the first. Only a database server can be shared, so on the embedded
/// file there is nothing to try.
/// </summary>
public sealed class SharedServerTests : ServerTest, ILxNakamaSocketNotificationDelegate
{
    private readonly List<ServerNotification> _pushed = [];

    void ILxNakamaSocketNotificationDelegate.OnReceiveNotification(ServerNotification notification)
    {
        lock (_pushed)
            _pushed.Add(notification);
    }

    [Fact]
    public void ASecondInstanceTakesTheSessionAndReachesTheSocketOnTheFirst()
    {
        if (!TestDatabase.OnPostgres)
            return;
        var firstFolder = Backend.Context.Options.DataFolder;
        var secondFolder = Path.Combine(Folders.Data, "second-backend");
        using var second = BackendHost.Start(
            new BackendOptions(secondFolder) { Database = TestDatabase.For(firstFolder) },
            Host.Clock
        );
        Await(second.Ready);
        Assert.Equal(Backend.ClientSettings, second.ClientSettings);
        Assert.Equal(Backend.AppToken.Split('.')[0], second.AppToken.Split('.')[0]);

        Server.NotificationDelegate = this;
        var socket = Await(Server.GetSocketConnection())!;
        var connected = false;
        socket.Connected += () => connected = true;
        RunInRealTimeUntil(() => connected || socket.IsConnected);

        var address = second.Address;
        var onSecond = new LxServerLink(
            new GameServerClient(address.Scheme, address.Host, address.Port, second.ClientSettings["server.key"]),
            Me.Session
        );
        var message = new LxCreateNotificationRequest(
            "Hello",
            App.PlayerId,
            103,
            JsonConvert.SerializeObject(new { data = """{"read":false}""" })
        );
        for (var i = 0; i < 3; i++)
            Assert.Null(Verdict(onSecond.CreateNotificationAsync(message with { Subject = $"Hello {i}" })));

        RunInRealTimeUntil(() =>
        {
            lock (_pushed)
                return _pushed.Count == 3;
        });
        lock (_pushed)
            Assert.Equal(["Hello 0", "Hello 1", "Hello 2"], _pushed.Select(notification => notification.Subject));
        Assert.Equal(3, InDatabase(db => db.Find<long>("SELECT count(*) FROM notifications")));
        TestDatabase.Drop(secondFolder);
    }
}
