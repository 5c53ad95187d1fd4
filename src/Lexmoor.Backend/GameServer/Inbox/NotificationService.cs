using System.Globalization;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>The players' notifications. The content of each is an object whose "data" is the JSON text of its payload.</summary>
internal sealed class NotificationService(SocketService sockets, AnnouncementService announcements) : IBackendService
{
    private const int InboxItemCode = 101;
    private const int InboxMessageCode = 103;
    private const int TeamInviteCode = 104;
    private const int MaxPageSize = 100;
    private const int MaxPerPlayer = 500;

    public void MapRoutes(Routes routes)
    {
        var game = new GameRoutes(routes);
        game.Post<Listing>("notifications/list", List);
        game.Post<Deletion>("notifications/delete", Delete);
        game.RpcTakingTurns<Marks>("MARK_NOTIFICATIONS", Mark);
        game.Rpc<Draft>("CREATE_NOTIFICATION", (call, draft) => Create(call, draft, [draft.UserId]));
        game.Rpc<Batch>("BATCH_CREATE_NOTIFICATIONS", (call, batch) => Create(call, batch.Notification, batch.UserIds));
    }

    public void ErasePlayer(Transaction db, string playerId)
    {
        db.Execute("DELETE FROM notifications WHERE player_id = @playerId", new { playerId });
        db.Execute("DELETE FROM announcement_gifts WHERE player_id = @playerId", new { playerId });
    }

    /// <summary>Notifies any player in the caller's name, at once if they are online. It is for the caller's service to allow that.</summary>
    public void Send(Call call, string playerId, int code, string subject, string content) =>
        Send(call.Db, call.PlayerId, call.Now, playerId, code, subject, content, AnnouncementService.OwnAddress(call));

    /// <summary>
    /// Pushes the notification to the player's open sockets and, unless only the moment counts, keeps it for the
    /// player's next listing. The server's own codes (0 and below) and team invites, whose news the game reads
    /// elsewhere, are pushed only: nothing would ever delete them.
    /// </summary>
    public void Send(
        Transaction db,
        string senderId,
        DateTimeOffset now,
        string playerId,
        int code,
        string subject,
        string content,
        string? ownAddress = null
    )
    {
        var notification = new Notification
        {
            Id = Guid.NewGuid().ToString(),
            Code = code,
            Subject = subject,
            // Pictures of this server are kept by the placeholder, so that they are still found once the built-in
            // server listens on another port; a listing fills in the address that it was asked at.
            Content = ownAddress is null ? content : content.Replace(ownAddress, AnnouncementService.ServerPlaceholder),
            SenderId = senderId,
            CreateTime = now.UtcDateTime.ToString("O"),
        };
        if (IsKept(code))
            Store(db, playerId, notification);
        sockets.Push(db, playerId, new { notification = notification.At(ownAddress) });
    }

    /// <summary>Files a notification without telling any socket, as a command run beside the server does.</summary>
    public static void Store(Transaction db, string playerId, Notification notification) =>
        db.Execute(
            """
            INSERT INTO notifications (id, player_id, code, subject, content, sender_id, create_time)
            VALUES (@Id, @playerId, @Code, @Subject, @Content, @SenderId, @CreateTime)
            """,
            new
            {
                notification.Id,
                playerId,
                notification.Code,
                notification.Subject,
                notification.Content,
                notification.SenderId,
                notification.CreateTime,
            }
        );

    private static bool IsKept(int code) => code > 0 && code != TeamInviteCode;

    private static Page List(Call call, Listing listing)
    {
        // Newest first, so that a player with a full inbox still sees what has just come.
        var before = long.MaxValue;
        if (!string.IsNullOrEmpty(listing.Cursor) && !long.TryParse(listing.Cursor, out before))
            throw ApiException.InvalidPayload("The cursor is not one of ours.");
        var page = call.Db.Query<Notification>(
            "SELECT * FROM notifications WHERE player_id = @PlayerId AND seq < @before ORDER BY seq DESC LIMIT @limit",
            new
            {
                call.PlayerId,
                before,
                limit = Math.Clamp(listing.Limit, 1, MaxPageSize),
            }
        );
        var own = AnnouncementService.OwnAddress(call);
        return new Page(
            page.ConvertAll(notification => notification.At(own)),
            page.LastOrDefault()?.Seq.ToString(CultureInfo.InvariantCulture)
        );
    }

    private static RpcReply Delete(Call call, Deletion deletion)
    {
        foreach (var id in deletion.Ids)
            call.Db.Execute(
                "DELETE FROM notifications WHERE player_id = @PlayerId AND id = @id",
                new { call.PlayerId, id }
            );
        return RpcReply.Ok;
    }

    /// <summary>
    /// The game grants a message's gifts when a claim succeeds, so a claim succeeds once, and is final: nothing
    /// claimed is opened again. A request is judged whole before anything is written, and one that would leave a
    /// notification both claimed and unclaimed is refused. A gift (101) claimed is gone from the inbox, so that no
    /// later listing offers it again.
    /// </summary>
    /// <remarks>
    /// The game claims a gift from each of a player's devices, and those claims race. On the database server this
    /// runs at read committed, and its first read locks the notifications named, in the order of their ids: a racer
    /// waits for the claim before it, then reads what that left, and is told that the gift is claimed already (or,
    /// for a gift that its claim took out of the inbox, that there is no such notification), as it would have been
    /// after losing a serializable race and running again. Every write below is of a row so locked.
    /// </remarks>
    private static RpcReply Mark(Call call, Marks marks)
    {
        var all = new[] { marks.IdsMarkAsRead, marks.IdsMarkAsUnread, marks.IdsMarkClaimed, marks.IdsMarkUnclaimed };
        if (all.All(ids => ids is null or []))
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "No notification was named.");
        var claiming = marks.IdsMarkClaimed ?? [];
        var unclaiming = marks.IdsMarkUnclaimed ?? [];
        if (claiming.Intersect(unclaiming).Any())
            return RpcReply.Fail(
                RpcError.InvalidRequestParameter,
                "A notification cannot be claimed and unclaimed in one request."
            );
        var named = all.SelectMany(ids => ids ?? [])
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToDictionary(id => id, id => RowOf(call, id, locking: true));
        var unknown = named.Values.Count(row => PayloadOf(Json.ParseObject(row?.Content)) is null);
        if (unknown > 0)
            return RpcReply.Fail(RpcError.NotFound, $"{unknown} of the notifications could not be marked.");
        var claimedAlready = claiming.Distinct().Count(id => IsClaimed(named[id]!));
        if (claimedAlready > 0)
            return RpcReply.Fail(
                RpcError.InvalidRequestParameter,
                $"{claimedAlready} of the notifications are claimed already."
            );
        if (unclaiming.Any(id => IsClaimed(named[id]!)))
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "A claim is final.");
        SetFlag(call, marks.IdsMarkAsRead, "read", true);
        SetFlag(call, marks.IdsMarkAsUnread, "read", false);
        SetFlag(call, marks.IdsMarkClaimed, "claimed", true);
        SetFlag(call, marks.IdsMarkUnclaimed, "claimed", false);
        foreach (var id in claiming.Distinct().Where(id => named[id]!.Code == InboxItemCode))
            call.Db.Execute(
                "DELETE FROM notifications WHERE player_id = @PlayerId AND id = @id",
                new { call.PlayerId, id }
            );
        return RpcReply.Ok;
    }

    /// <summary>Writes a flag into the payloads, where the game reads it.</summary>
    private static void SetFlag(Call call, List<string>? ids, string flag, bool value)
    {
        foreach (var id in ids ?? [])
        {
            var old = RowOf(call, id)?.Content;
            var content = Json.ParseObject(old);
            if (content is null || PayloadOf(content) is not { } payload)
                throw ApiException.Conflict("A notification changed while it was marked.");
            payload[KeyIn(payload, flag)] = value;
            content[KeyIn(content, "data")] = payload.ToJsonString();
            // Only over the payload that was read: a claim that another request made meanwhile is not made twice,
            // and the request is undone whole.
            if (
                call.Db.Execute(
                    "UPDATE notifications SET content = @text WHERE player_id = @PlayerId AND id = @id AND content = @old",
                    new
                    {
                        call.PlayerId,
                        id,
                        old,
                        text = content.ToJsonString(),
                    }
                ) == 0
            )
                throw ApiException.Conflict("A notification changed while it was marked.");
        }
    }

    private static bool IsClaimed(StoredRow row) =>
        AnnouncementService.MemberOf(PayloadOf(Json.ParseObject(row.Content)), "claimed") is JsonValue claimed
        && claimed.TryGetValue(out bool value)
        && value;

    private static StoredRow? RowOf(Call call, string id, bool locking = false) =>
        call.Db.Find<StoredRow>(
            "SELECT code, content FROM notifications WHERE player_id = @PlayerId AND id = @id"
                + (locking && call.Db.Engine == DatabaseEngine.Postgres ? " FOR UPDATE" : ""),
            new { call.PlayerId, id }
        );

    /// <summary>The payload, under the content's "data" in whichever case it was written, as the game finds it.</summary>
    private static JsonObject? PayloadOf(JsonObject? content) =>
        content is not null
        && AnnouncementService.MemberOf(content, "data") is JsonValue data
        && data.TryGetValue(out string? text)
            ? Json.ParseObject(text)
            : null;

    /// <summary>The key of an object that the game reads by that name, in the case it was written; else the name.</summary>
    private static string KeyIn(JsonObject node, string name) =>
        node.Select(pair => pair.Key).FirstOrDefault(key => key.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? name;

    private sealed class StoredRow
    {
        public int Code { get; init; }
        public string? Content { get; init; }
    }

    // A game only ever files an announcement in its own inbox. Anything more would let players mint gifts for each other.
    private RpcReply Create(Call call, Draft draft, List<string?> receivers)
    {
        if (draft.Code != InboxMessageCode || receivers.Any(receiver => receiver != call.PlayerId))
            return RpcReply.Fail(RpcError.Unauthorized, "A player can only add a message to their own inbox.");
        if (
            Json.ParseObjectOfBody(draft.Content, "content") is not { } content
            || AnnouncementService.MemberOf(content, "data") is not JsonValue data
            || !data.TryGetValue(out string? text)
            || Json.ParseObjectOfBody(text, "payload") is not { } payload
        )
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "The content has no payload.");
        // The game reads keys in any case, and would read a key given in two cases as one: twice the gifts, say.
        if (AnnouncementService.NamesAKeyTwice(content) || AnnouncementService.NamesAKeyTwice(payload))
            return RpcReply.Fail(
                RpcError.InvalidRequestParameter,
                "The content names a key more than once, in different cases."
            );
        if (
            call.Db.Find<int>("SELECT count(*) FROM notifications WHERE player_id = @PlayerId", new { call.PlayerId })
            >= MaxPerPlayer
        )
            return RpcReply.Fail(RpcError.InvalidRequestParameter, "The inbox is full.");
        if (receivers.Count == 0)
            return RpcReply.Ok;
        // Gifts come only from the server: from a running announcement's message, once for each player.
        if (AnnouncementService.GiftsOf(payload) is { } gifts)
        {
            if (announcements.Giving(gifts, call.Now.ToUnixTimeSeconds()) is not { } announcement)
                return RpcReply.Fail(RpcError.Unauthorized, "A player cannot give themselves gifts.");
            if (
                call.Db.Execute(
                    """
                    INSERT INTO announcement_gifts VALUES (@PlayerId, @announcement)
                      ON CONFLICT (player_id, announcement_id) DO NOTHING
                    """,
                    new { call.PlayerId, announcement }
                ) == 0
            )
                // A game that lost its preferences files the welcome again: it was filed once, so it is done.
                return RpcReply.Ok;
        }
        Send(call, call.PlayerId, draft.Code, draft.Subject, draft.Content);
        return RpcReply.Ok;
    }

    /// <summary>One notification as the client library reads it.</summary>
    public sealed class Notification
    {
        public long Seq { get; init; }
        public required string Id { get; init; }
        public int Code { get; init; }
        public required string Subject { get; init; }
        public required string Content { get; init; }
        public required string SenderId { get; init; }
        public required string CreateTime { get; init; }
        public bool Persistent { get; } = true;

        /// <summary>The notification as a player reads it from the server at that address.</summary>
        public Notification At(string? ownAddress) =>
            ownAddress is null
                ? this
                : new()
                {
                    Seq = Seq,
                    Id = Id,
                    Code = Code,
                    Subject = Subject,
                    Content = Content.Replace(AnnouncementService.ServerPlaceholder, ownAddress),
                    SenderId = SenderId,
                    CreateTime = CreateTime,
                };
    }

    private sealed record Listing(int Limit, string? Cursor = null);

    private sealed record Page(List<Notification> Notifications, string? CacheableCursor);

    private sealed record Deletion(List<string> Ids);

    private sealed record Draft(int Code, string? UserId = null, string Subject = "", string Content = "");

    private sealed record Batch(List<string?> UserIds, Draft Notification);

    private sealed record Marks(
        List<string>? IdsMarkAsRead = null,
        List<string>? IdsMarkAsUnread = null,
        List<string>? IdsMarkClaimed = null,
        List<string>? IdsMarkUnclaimed = null
    );
}
