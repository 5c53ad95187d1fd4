/*
 * Drives the game's client services against a running server and checks what it stores and hands
 * back: notifications, announcements, public stats, access between players, and deletion. The
 * tests act through the client's service objects, then confirm the outcome by a second read, by
 * SQL on the server's database, or through another player's session. Two tests fill the server
 * through StoreOneOfEverything first, so the access and deletion checks have real rows to work on.
 * Announcement tests write announcements.json into the data folder before fetching, and the socket
 * test collects pushed messages in a list held by the class.
 */
using System.Globalization;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire.Tests;

/// <summary>What the server keeps for a player besides the save, and that it keeps all of it from everyone else.</summary>
public sealed class PlayerDataTests : ServerTest, ILxNakamaSocketNotificationDelegate
{
    private readonly List<ServerNotification> _pushed = [];

    /// <summary>
    /// The data field is itself JSON kept as a string inside the JSON content, so a reader has to
    /// parse twice to reach a value such as read.
    /// </summary>
    private static LxCreateNotificationRequest Message =>
        new("Hello", App.PlayerId, 103, JsonConvert.SerializeObject(new { data = """{"read":false}""" }));

    /// <summary>
    /// Asks the server anew at each use, so a value taken before an action and one taken after it
    /// can be compared. It holds one page of at most 100.
    /// </summary>
    private IReadOnlyList<ServerNotification> Inbox =>
        Await(Server.FetchPlayerNotificationsAsync(100, null))!.Notifications;

    void ILxNakamaSocketNotificationDelegate.OnReceiveNotification(ServerNotification notification) =>
        _pushed.Add(notification);

    [Fact]
    public void NotificationsArePaged_KeepTheirMarks_AndCanBeDeleted()
    {
        // Three messages at two to a page leave one for the second page. Assert.Single on it
        // proves that the cursor goes on after the first page instead of starting over.
        for (var i = 0; i < 3; i++)
            Await(Server.CreatePlayerNotificationsAsync(Message));
        var first = Await(Server.FetchPlayerNotificationsAsync(2, null))!;
        var last = Assert.Single(Await(Server.FetchPlayerNotificationsAsync(2, first.CacheableCursor))!.Notifications);

        // Only the message from the second page is marked, and the two from the first are deleted,
        // so the one left in the inbox must be the marked one.
        Assert.True(Await(Server.MarkNotificationsAsync(read: [last.Id], claimed: [last.Id])).Succeeded());
        Await(Server.DeletePlayerNotificationsAsync([.. first.Notifications.Select(entry => entry.Id)]));

        // The stored data began as {"read":false}. Marking turns read to true and adds claimed
        // after it, and since the text is compared whole, the order of the two matters.
        Assert.Equal("""{"read":true,"claimed":true}""", (string?)JObject.Parse(Assert.Single(Inbox).Content)["data"]);
    }

    [Fact]
    public void TheSocketPushesNotifications_DoesNotHoldTheClock_AndOutlivesItsSession()
    {
        Server.NotificationDelegate = this;
        var socket = Await(Server.GetSocketConnection())!;
        // Waits up to five real seconds for the background work to settle while the socket is
        // open. A socket that counted as work would keep IsBusy true and fail here.
        Assert.True(SpinWait.SpinUntil(() => !Background.IsBusy, TimeSpan.FromSeconds(5)));
        var connections = 0;
        // Subscribed after the first connection is made, so the count starts with the next one,
        // and 1 means that the socket was opened again after the skip in time.
        socket.Connected += () => connections++;

        Host.Skip(TimeSpan.FromHours(3).TotalSeconds);
        RunInRealTimeUntil(() => connections == 1);
        // Sent only once the new connection is up, so the push has to arrive over that one.
        Await(Server.CreatePlayerNotificationsAsync(Message));
        RunInRealTimeUntil(() => _pushed.Count > 0);

        Assert.Equal(Inbox, _pushed);
    }

    [Fact]
    public void AnnouncementsAreFilteredByTimeSystemVersionAndSegment()
    {
        // Each entry is an object's inside without its braces. "all" sets no condition and "match"
        // meets each of its own: it names the system the tests report and excludes a segment the
        // player is not in. The other five each fail on a single condition, so a filter that stops
        // working shows up by its id.
        string[] entries =
        [
            """ "id":"all" """,
            """ "id":"match","os":["unknown"],"appVersion":"0.0.1","segments":{"exclude":["payers"]} """,
            """ "id":"off","isActive":false """,
            """ "id":"over","endDate":1 """,
            """ "id":"phones","os":["ios"] """,
            """ "id":"future","appVersion":"99.0" """,
            """ "id":"payers","segments":{"include":["payers"]} """,
        ];
        // With two dollar signs, {{entry}} is the hole and the brace before it is literal. The
        // first entry thus becomes { "id":"all" ,"messageBlueprint":"News","message":""}.
        File.WriteAllText(
            Path.Combine(Backend.Context.Options.DataFolder, "announcements.json"),
            $"[{string.Join(',', entries.Select(entry => $$"""{{{entry}},"messageBlueprint":"News","message":""}"""))}]"
        );

        Assert.Equal(["all", "match"], Await(Server.FetchAnnouncements()).Announcements.Select(entry => entry.Id));
    }

    [Fact]
    public void TheShippedWelcomeAndNewsAreDatedFromTheDayThePlayerJoined_AndLinkNowhere()
    {
        var created = InDatabase(db =>
            db.Find<long>("SELECT created_at FROM players WHERE id = @id", new { id = App.PlayerId })
        );
        // Cuts the moment of joining down to midnight UTC: 90000 would give 86400. Date keeps the
        // UTC kind, so the constructor takes an offset of zero and not the machine's time zone.
        var joined = new DateTimeOffset(
            DateTimeOffset.FromUnixTimeSeconds(created).UtcDateTime.Date
        ).ToUnixTimeSeconds();
        // No announcements.json is written in this test, so the list is the one the server brings
        // along. Single also demands exactly one entry of each blueprint.
        var shipped = Await(Server.FetchAnnouncements()).Announcements;

        var news = shipped.Single(entry => entry.MessageBlueprint == "News");
        Assert.Equal(joined, news.StartDate);
        var welcome = shipped.Single(entry => entry.MessageBlueprint == "InboxMessage").Message!;
        Assert.Contains(
            DateTimeOffset
                .FromUnixTimeSeconds(joined)
                .UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
            welcome
        );
        Assert.DoesNotContain("{joined}", welcome);
        Assert.DoesNotContain("example.com", welcome);
    }

    [Fact]
    public void AMessageFiledFromAnAnnouncementFindsItsPictureAtTheAddressOfEachListing()
    {
        // The string is not interpolated, so {server} reaches the file as it stands, and the
        // server puts its address there when it lists the announcement.
        File.WriteAllText(
            Path.Combine(Backend.Context.Options.DataFolder, "announcements.json"),
            """[{"id":"owl","messageBlueprint":"News","message":"{server}/images/owl.svg"}]"""
        );
        var picture = Assert.Single(Await(Server.FetchAnnouncements()).Announcements).Message!;
        Assert.StartsWith("http://127.0.0.1:", picture);
        var payload = JsonConvert.SerializeObject(new { picture });
        Await(
            Server.CreatePlayerNotificationsAsync(
                Message with
                {
                    Content = JsonConvert.SerializeObject(new { data = payload }),
                }
            )
        );

        // The built-in server listens on another port in the next run, so the row keeps no address of its own.
        var kept = InDatabase(db => db.Find<string>("SELECT content FROM notifications"));
        Assert.DoesNotContain("127.0.0.1", kept);
        // Two parses undo the two layers of encoding. The picture equals the announced one
        // although the row holds no address, so the listing has to put it back.
        Assert.Equal(
            picture,
            (string?)JObject.Parse((string)JObject.Parse(Assert.Single(Inbox).Content)["data"]!)["picture"]
        );
    }

    [Fact]
    public void AFailedStatsSendLosesItsChanges_AndOthersSeeTheNextOnes()
    {
        var stats = new LxPlayerStatsService(App, Metagame);
        // A count that goes up by one each time: the lost send's step is not taken again.
        StatChange Step() => new("levelsCompletedCurrentWeek", 1, StatOperator.Delta);
        stats.QueuePublicUpdate(Step());
        stats.QueueUpdatePlayerAvatarId(3);
        // Renaming the table makes the send fail inside the server. It gets its name back before
        // the next send, which must then succeed.
        InDatabase(db => db.Execute("ALTER TABLE player_stats RENAME TO away"));
        Assert.Equal(ServerStatus.Internal, Refusal(stats.UpdatePendingStats()));
        InDatabase(db => db.Execute("ALTER TABLE away RENAME TO player_stats"));

        // The session is ended on the server and dropped by the client, so the second send also
        // has to manage without the old one.
        EndSessionOnServer();
        Server.SessionManager.DeleteSession();
        stats.QueuePublicUpdate(Step());
        stats.QueueUpdatePlayerAvatarId(4);
        Await(stats.UpdatePendingStats());
        Await(Server.UpdateServerProfileAsync("Hoot", 37));

        var seen = Await(Server.Client.GetUsersAsync(Stranger().Session, [App.PlayerId]))[0];
        Assert.Equal(("Hoot", "1"), (seen.DisplayName, seen.AvatarUrl));
        // The count is 1 and not 2 because the step in the failed send is gone for good, and the
        // avatar is the 4 queued later, not the 3. This test queues nothing for soloTier, yet it
        // is listed as 0.
        Assert.Equal(
            new Dictionary<string, long>
            {
                ["levelsCompletedCurrentWeek"] = 1,
                ["avatarId"] = 4,
                ["soloTier"] = 0,
            },
            seen.ReadPublicStats().ToDictionary(stat => stat.Key, stat => stat.Value.Value)
        );
        Assert.Equal(
            ServerStatus.InvalidArgument,
            Refusal(Metagame.GetStatsSystem().UpdateAsync(null, [new("soloTier", 8, StatOperator.Set)]))
        );
    }

    [Fact]
    public void APlayerCanNeitherReadNorWriteWhatIsAnothers()
    {
        StoreOneOfEverything();
        // The inbox is read here, before the stranger does anything, and compared with a fresh
        // read at the end.
        var (other, myId, inbox) = (Stranger(), App.PlayerId, Inbox);
        var snapshot = Reply<LxPlayerSnapshotListResponse>(Me.ListSnapshotsAsync(new(myId))).Snapshots[0].Url!;

        // These calls name no owner, so the server looks among the caller's own data. Another
        // player's snapshot or notification is simply not found there, even with its right id.
        Assert.Equal(ErrorResponse.NotFound, Verdict(other.GetPlayerSaveAsync()));
        Assert.Equal(ErrorResponse.NotFound, Verdict(other.RestoreSnapshotAsync(new(null, snapshot))));
        Assert.Equal(
            ErrorResponse.NotFound,
            Verdict(other.MarkNotificationsAsync(new() { IdsMarkClaimedDecoded = [inbox[0].Id] }))
        );
        // These calls name the other player outright, or send to them, and are refused as such.
        // The last is the player's own call: code 101 is refused even to its owner, where the 103
        // of Message is accepted.
        Task<string>[] forbidden =
        [
            other.GetPlayerSaveByTokenAsync(new(myId)),
            other.ListSnapshotsAsync(new(myId)),
            other.RestoreSnapshotAsync(new(myId, snapshot)),
            other.DeleteSnapshotsAsync(new(myId, [snapshot])),
            other.CreateNotificationAsync(Message),
            other.BatchCreateNotificationsAsync(new([other.Session.UserId, myId], Message)),
            Me.CreateNotificationAsync(Message with { Code = 101 }),
        ];
        Assert.All(forbidden, call => Assert.Equal(ErrorResponse.Unauthorized, Verdict(call)));
        // The batch call listed the stranger too. Their empty inbox shows that one forbidden
        // recipient stops the whole batch, not just that recipient's share.
        Assert.Empty(Await(other.Client.ListNotificationsAsync(other.Session, 100, null)).Notifications);
        // An object the caller may not read is left out of the answer instead of failing the call:
        // secret has read permission 1 and shared has 2.
        var readable = Await(
            other.Client.ReadStorageAsync(
                other.Session,
                [
                    new LxNakamaReadStorageQuery("notes", "secret", myId),
                    new LxNakamaReadStorageQuery("notes", "shared", myId),
                ]
            )
        );
        Assert.Equal("shared", Assert.Single(readable).Key);

        // These three calls go through, but may only touch the stranger's own data. The reads
        // after them prove that the player's save, snapshot and inbox are as before.
        Await(other.OverwritePlayerSaveAsync(LxServerPlayerSave.FromDevice("theirs", 17, "device")));
        Await(other.DeleteSnapshotsAsync(new(null, [snapshot])));
        Await(other.Client.DeleteNotificationsAsync(other.Session, [inbox[0].Id]));
        Assert.Equal("mine", Await(Server.FetchPlayerDataAsync(false)).PlayerData?.PlayerDataJson);
        Assert.Single(Reply<LxPlayerSnapshotListResponse>(Me.ListSnapshotsAsync(new(myId))).Snapshots);
        Assert.Equal(inbox, Inbox);
    }

    [Fact]
    public void NothingRemainsOfAForgottenPlayer()
    {
        string[] tables =
        [
            "game_accounts",
            "player_stats",
            "saves",
            "snapshots",
            "notifications",
            "stored_objects",
            "teams",
            "team_members",
        ];
        StoreOneOfEverything();
        // Taken before the player is forgotten, to try a late save with the old session
        // afterwards.
        var me = Me;
        // Without rows in each table beforehand, the zero counts at the end would prove nothing.
        Assert.All(tables, table => Assert.NotEqual(0, Count(table)));

        // Turned off so that no automatic login follows and fills the tables again before they are
        // counted.
        App.BWApp.Identity.AutoDeviceLogin = false;
        Await(App.BWApp.Identity.PlayerForget());

        Assert.All(tables, table => Assert.Equal(0, Count(table)));
        Assert.Equal(
            ServerStatus.Unauthenticated,
            Refusal(me.StorePlayerSaveAsync(LxServerPlayerSave.FromDevice("late", 17, "device")))
        );

        // A table's name cannot be passed as an SQL parameter, so it is put into the text; the
        // names come from the fixed list above. Rows are counted whoever owns them.
        int Count(string table) => InDatabase(db => db.Find<int>($"SELECT count(*) FROM {table}"));
    }

    /// <summary>
    /// A refusal reaches the caller as null, an empty list or false and not as an exception, so
    /// callers have to check the value they get.
    /// </summary>
    [Fact]
    public void TeamCallsThatTheServerRefusesYieldTheirSubstitutes()
    {
        Assert.Null(Metagame.GetTeamsSystem().Team);
        Assert.Empty(Await(Server.Groups.GetTeamInvites()));
        Assert.Null(Await(Server.Groups.KickUser("team", "user")));
        Assert.False(Await(Server.Groups.DemoteUsers("team", ["user"])));
    }

    private void StoreOneOfEverything()
    {
        Await(Server.SavePlayerDataAsync("mine", 17, "device"));
        Await(Server.CreatePlayerNotificationsAsync(Message));
        Await(Server.UpdatePlayerConfigDataAsync([], null, "a", "b"));
        var secret = new LxNakamaWriteStorageObject
        {
            Collection = "notes",
            Key = "secret",
            Value = "{}",
            PermissionRead = 1,
        };
        Await(Server.WriteStorageObjectsAsync(secret, secret with { Key = "shared", PermissionRead = 2 }));
        Await(
            Metagame.GetTeamsSystem().CreateAsync("Alone", "", true, "0", "en", """{"min_entry":0,"entry_type":0}""")
        );
        // A page of one ends at the first key, and the cursor is that key: "secret" sorts before
        // "shared".
        Assert.Equal("secret", Await(Server.ListStorageObjectsAsync("notes", 1, null))?.Cursor);
        new LxBackupSnapshotService(App, Server, new VtLogger("test")).TrySaveSnapshot(
            isDeviceSwitch: true,
            "mine",
            17,
            "device"
        );
        // TrySaveSnapshot gives nothing to await, so the host is run for half a second to let the
        // snapshot arrive. The check for errors after it catches a failure that would otherwise go
        // unseen.
        Host.Run(0.5);
        Assert.Empty(Errors);
    }
}
