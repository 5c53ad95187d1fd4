using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// Each team's chat: one channel whose target is the team's id. Members join, write, remove and leave by request, and
/// hear everything over their socket, their own messages included. Codes 1 to 9 are the server's alone, as are the
/// game's own types that only ever stand for what the server did.
/// </summary>
internal sealed partial class TeamService
{
    public const int MaxChatBytes = 2048;
    public const int HistoryLength = 100;
    public const int MaxMessagesPerMinute = 30;
    private const int KeptMessages = 500;

    // About one message in this many trims its team's history to the kept messages, after its own commit.
    private const int TrimEvery = 25;
    private const string ChannelPrefix = "team.";

    /// <summary>The server's channel codes for what happens to a member.</summary>
    internal enum ChatCode
    {
        Chat = 0,
        Removed = 2,
        Joined = 3,
        Added = 4,
        Left = 5,
        Kicked = 6,
        Promoted = 7,
        Demoted = 9,
    }

    private void MapChat(GameRoutes game)
    {
        sockets.Makes(ChatMade, MakeChat);
        game.Post<ChatTarget>("chat/join", JoinChat);
        game.Post<ChatChannel>("chat/leave", LeaveChat);
        game.Post<ChatWrite>("chat/write", WriteChat, MaxChatBytes * 8);
        game.Post<ChatRemoval>("chat/remove", RemoveChat);
    }

    private static string ChannelOf(string teamId) => ChannelPrefix + teamId;

    private static string TeamOfChannel(string channelId) =>
        channelId.StartsWith(ChannelPrefix, StringComparison.Ordinal)
            ? channelId[ChannelPrefix.Length..]
            : throw ApiException.NotFound("There is no such channel.");

    /// <summary>The last messages of a team's chat, oldest first, each with its sender's record.</summary>
    private static List<ChatEntry> History(
        Transaction db,
        string teamId,
        DateTimeOffset now,
        IReadOnlyDictionary<string, UserAccount>? known = null
    )
    {
        // A team's few members wrote most of it: each sender's record is read once, and not at all where the caller
        // read it already.
        var senders = known?.ToDictionary(pair => pair.Key, pair => (UserAccount?)pair.Value) ?? [];
        var today = WindowStart(now);
        var chestTold = false;
        return
        [
            .. db.Query<ChatRow>(
                    "SELECT * FROM chat_messages WHERE team_id = @teamId ORDER BY seq DESC LIMIT @HistoryLength",
                    new { teamId, HistoryLength }
                )
                .AsEnumerable()
                .Reverse()
                .Where(row => !IsChestReadyLine(row) || IsFirstForTodaysChest(row, today, ref chestTold))
                .Select(row => Entry(db, row, senders)),
        ];
    }

    // The line that the chest is ready says so of one day's chest. It is read back on that day, once, however many
    // games said it; a chest of a day gone can no longer be opened, and its line would tell the team otherwise.
    private static bool IsChestReadyLine(ChatRow row) =>
        row.Code == (int)ChatCode.Chat
        && row.Content.Contains("111", StringComparison.Ordinal)
        && MessageType(Json.ParseObject(row.Content)?["messageType"]) == ChestReadyType;

    private static bool IsFirstForTodaysChest(ChatRow row, long today, ref bool told)
    {
        if (
            told
            || !DateTimeOffset.TryParse(
                row.CreateTime,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal,
                out var at
            )
            || WindowStart(at) != today
        )
            return false;
        return told = true;
    }

    private const int ChestReadyType = 111;

    private static ChatEntry Entry(Transaction db, ChatRow row, Dictionary<string, UserAccount?>? senders = null)
    {
        var user =
            senders is null ? AccountService.Find(db, row.SenderId)
            : senders.TryGetValue(row.SenderId, out var known) ? known
            : senders[row.SenderId] = AccountService.Find(db, row.SenderId);
        return Entry(row, user);
    }

    private static ChatEntry Entry(ChatRow row, UserAccount? user) =>
        new(
            row.Id,
            ChannelOf(row.TeamId),
            row.Code,
            row.Content,
            row.SenderId,
            user?.DisplayName ?? "",
            row.CreateTime,
            user
        );

    private static ChatChannel JoinChat(Call call, ChatTarget target)
    {
        RequireMember(call.Db, target.Target, call.PlayerId);
        call.Db.Execute(
            "INSERT INTO chat_joins VALUES (@PlayerId, @Target) ON CONFLICT DO NOTHING",
            new { call.PlayerId, target.Target }
        );
        return new ChatChannel(ChannelOf(target.Target));
    }

    private static string LeaveChat(Call call, ChatChannel channel)
    {
        call.Db.Execute(
            "DELETE FROM chat_joins WHERE player_id = @PlayerId AND team_id = @team",
            new { call.PlayerId, team = TeamOfChannel(channel.ChannelId) }
        );
        return "OK";
    }

    private ChatAck WriteChat(Call call, ChatWrite write)
    {
        var teamId = TeamOfChannel(write.ChannelId);
        var problem = ProblemOf(write.Content);
        var since = call.Now.AddMinutes(-1).ToUnixTimeSeconds();
        // The writer's standing in the team, whether they joined its chat and what they wrote in the last minute, in
        // one statement that goes with the message's own (a chat line is among the requests sent most often): a
        // refusal rolls the message back. What is wrong with the message itself is told only to who may write. Where
        // the database server sends the message, the line holds the same conditions and the session's check itself,
        // and its notice is sent only with the line, so that where a check refuses nothing is written or sent: the
        // checks then go with the commit, and the whole line in one round trip.
        var guarded = sockets.SentThroughServer && problem is null;
        call.Db.Require<ChatWriter>(
            """
            SELECT
              (SELECT state FROM team_members WHERE team_id = @teamId AND player_id = @PlayerId) AS state,
              (SELECT count(*) FROM chat_joins WHERE player_id = @PlayerId AND team_id = @teamId) AS joined,
              (SELECT count(*) FROM chat_messages
               WHERE sender_id = @PlayerId AND code = 0 AND create_time_sec > @since) AS written
            """,
            new
            {
                call.PlayerId,
                teamId,
                since,
            },
            writer =>
            {
                if (writer?.State is not { } state || state >= (long)TeamRole.JoinRequested)
                    throw ApiException.Forbidden("Only a team's members can use its chat.");
                if (writer.Joined == 0)
                    throw ApiException.Forbidden("Join the channel first.");
                if (problem is not null)
                    throw problem;
                if (writer.Written >= MaxMessagesPerMinute)
                    throw new ApiException(429, "TOO_MANY_REQUESTS", "Too many messages; wait a minute.");
            }
        );
        var row = Post(call, teamId, ChatCode.Chat, write.Content, call.PlayerId, guarded ? since : null);
        if (guarded)
            call.Db.WritesHoldChecks();
        return new ChatAck(row.Id, ChannelOf(teamId), (int)ChatCode.Chat, row.CreateTime, call.PlayerId);
    }

    /// <summary>Why a member's line cannot be written as it stands, or null.</summary>
    private static ApiException? ProblemOf(string text)
    {
        if (System.Text.Encoding.UTF8.GetByteCount(text) > MaxChatBytes)
            return ApiException.InvalidPayload($"A message holds at most {MaxChatBytes} bytes.");
        JsonObject? content;
        try
        {
            content = Json.ParseObjectOfBody(text, "content");
        }
        catch (ApiException error)
        {
            return error;
        }
        if (content is null)
            return ApiException.InvalidPayload("A message is a JSON object.");
        if (MessageType(content["messageType"]) is not { } type)
            return ApiException.InvalidPayload("A message's type is a whole number.");
        if (type is >= 1 and <= 9 or >= 100 and <= 102)
            return ApiException.Forbidden("Only the server writes that kind of message.");
        return null;
    }

    // The kind of a message, 0 (a line) when none is given; null for anything but a whole number, such as 3.0 or 6e0,
    // which would read as one of the server's types to a reader that rounds. The server's types are the codes of
    // membership changes, and the requests and acceptances that it alone records.
    private static long? MessageType(JsonNode? type) =>
        type switch
        {
            null => 0,
            JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.Number => IsWholeNumber(
                value.ToJsonString()
            ) && value.TryGetValue(out long number)
                ? number
                : null,
            JsonValue value when value.TryGetValue(out string? text) => IsWholeNumber(text)
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? number
                : null,
            _ => null,
        };

    private static bool IsWholeNumber(string text) =>
        text.Length is > 0 and <= 19 && text.TrimStart('-').Length > 0 && text.TrimStart('-').All(char.IsAsciiDigit);

    private ChatAck RemoveChat(Call call, ChatRemoval removal)
    {
        var teamId = TeamOfChannel(removal.ChannelId);
        var caller = RequireMember(call.Db, teamId, call.PlayerId);
        var row =
            call.Db.Find<ChatRow>(
                "SELECT * FROM chat_messages WHERE id = @MessageId AND team_id = @teamId",
                new { removal.MessageId, teamId }
            ) ?? throw ApiException.NotFound("There is no such message.");
        if (row.SenderId != call.PlayerId && caller.State != TeamRole.SuperAdmin)
            throw ApiException.Forbidden("Only its writer or the leader can remove a message.");
        call.Db.Execute("DELETE FROM chat_messages WHERE id = @Id", new { row.Id });
        var removed = new ChatRow
        {
            Id = row.Id,
            TeamId = teamId,
            Code = (int)ChatCode.Removed,
            Content = "{}",
            SenderId = row.SenderId,
            CreateTime = call.Now.UtcDateTime.ToString("O"),
        };
        PushToChannel(call, teamId, Entry(call.Db, removed));
        return new ChatAck(row.Id, ChannelOf(teamId), (int)ChatCode.Removed, removed.CreateTime, call.PlayerId);
    }

    /// <summary>Records a member's change in the team's chat, with that member as its sender.</summary>
    private void Announce(Call call, string teamId, ChatCode code, string affectedId) =>
        Post(call, teamId, code, "{}", affectedId);

    /// <param name="writtenSince">For a member's line sent through the database server, where its writer's checks
    /// go with the commit: the line is written only where the writer's session is open and they may write it, having
    /// written fewer than the most a minute since then.</param>
    private ChatRow Post(
        Call call,
        string teamId,
        ChatCode code,
        string content,
        string senderId,
        long? writtenSince = null
    )
    {
        var row = new ChatRow
        {
            Id = Guid.NewGuid().ToString(),
            TeamId = teamId,
            Code = (int)code,
            Content = content,
            SenderId = senderId,
            CreateTime = call.Now.UtcDateTime.ToString("O"),
        };
        // The writer reads none of the team's other messages, so that members writing at once never race.
        long seq = 0;
        call.Db.ReadAhead<long>(
            $"""
            INSERT INTO chat_messages (id, team_id, code, content, sender_id, create_time, create_time_sec)
            {(
                writtenSince is null
                    ? "VALUES (@Id, @TeamId, @Code, @Content, @SenderId, @CreateTime, @seconds)"
                    : WrittenIfAllowed
            )}
            RETURNING seq
            """,
            writtenSince is { } since
                ? new
                {
                    row.Id,
                    row.TeamId,
                    row.Code,
                    row.Content,
                    row.SenderId,
                    row.CreateTime,
                    seconds = call.Now.ToUnixTimeSeconds(),
                    since,
                    MaxMessagesPerMinute,
                    guardPlayer = SessionService.GuardOf(call.Token).GuardPlayer,
                    guardSession = SessionService.GuardOf(call.Token).GuardSession,
                }
                : new
                {
                    row.Id,
                    row.TeamId,
                    row.Code,
                    row.Content,
                    row.SenderId,
                    row.CreateTime,
                    seconds = call.Now.ToUnixTimeSeconds(),
                },
            rows => seq = rows[0]
        );
        call.Db.AfterCommit(() =>
        {
            if (seq % TrimEvery == 0)
                _ = TrimHistoryAsync(teamId);
        });
        if (sockets.SentThroughServer)
        {
            // The server reads who hears the message and its sender's record as it sends it, with the commit: the
            // message, its sender's record and who hears it go to the server together, in one round trip.
            sockets.PushMade(
                call.Db,
                ChatMade,
                ListenersQuery,
                "@row || chr(10) || " + AccountService.RowsAsJson,
                "EXISTS (SELECT 1 FROM chat_messages WHERE id = @messageId)",
                new
                {
                    teamId,
                    row = JsonSerializer.Serialize(row),
                    accountId = senderId,
                    messageId = row.Id,
                }
            );
            return row;
        }
        UserAccount? sender = null;
        AccountService.FindAhead(call.Db, senderId, found => sender = found);
        sockets.Push(call.Db, ListenersOf(call.Db, teamId), new { chatMessage = Entry(row, sender) });
        return row;
    }

    // A member's line, written where its writer's checks would let it be: as they read it, but within one statement.
    private const string WrittenIfAllowed = $"""
        SELECT @Id, @TeamId, @Code, @Content, @SenderId, @CreateTime, @seconds
        WHERE {SessionService.OpenSessionGuard}
          AND EXISTS (SELECT 1 FROM team_members WHERE team_id = @TeamId AND player_id = @SenderId AND state < 3)
          AND EXISTS (SELECT 1 FROM chat_joins WHERE player_id = @SenderId AND team_id = @TeamId)
          AND (SELECT count(*) FROM chat_messages
               WHERE sender_id = @SenderId AND code = 0 AND create_time_sec > @since) < @MaxMessagesPerMinute
        """;

    // The kind of a chat message that the database server sends half made: the row, a line's end and the rows of its
    // sender's record.
    private const char ChatMade = 'c';

    private static byte[] MakeChat(string text)
    {
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        var row =
            JsonSerializer.Deserialize<ChatRow>(text.AsSpan(0, end))
            ?? throw new InvalidOperationException("A chat message came without its row.");
        var sender = AccountService.FromRows(row.SenderId, text[(end + 1)..]);
        return JsonSerializer.SerializeToUtf8Bytes(new { chatMessage = Entry(row, sender) }, Json.Wire);
    }

    // Outside the writer's transaction, and guarded by its own condition: whatever others write meanwhile is newer than
    // what goes.
    private async Task TrimHistoryAsync(string teamId)
    {
        try
        {
            await context.Database.TakeTurnAsync(db =>
                db.Execute(
                    """
                    DELETE FROM chat_messages WHERE team_id = @teamId AND seq <= (
                      SELECT seq FROM chat_messages WHERE team_id = @teamId ORDER BY seq DESC LIMIT 1 OFFSET @KeptMessages)
                    """,
                    new { teamId, KeptMessages }
                )
            );
        }
        catch (ObjectDisposedException)
        {
            // The backend stopped; the next message trims it.
        }
        catch (Exception error) when (error is System.Data.Common.DbException)
        {
            context.Options.Log($"A team's chat history could not be trimmed: {error.Message}");
        }
    }

    private void PushToChannel(Call call, string teamId, ChatEntry message) =>
        sockets.Push(call.Db, ListenersOf(call.Db, teamId), new { chatMessage = message });

    private static List<string> ListenersOf(Transaction db, string teamId) =>
        db.Query<string>(ListenersQuery, new { teamId });

    private const string ListenersQuery = """
        SELECT chat_joins.player_id FROM chat_joins JOIN team_members
          ON team_members.team_id = chat_joins.team_id AND team_members.player_id = chat_joins.player_id
        WHERE chat_joins.team_id = @teamId AND team_members.state < 3
        """;

    private static MemberRow RequireMember(Transaction db, string teamId, string playerId) =>
        MemberOf(db, teamId, playerId) is { State: < TeamRole.JoinRequested } row
            ? row
            : throw ApiException.Forbidden("Only a team's members can use its chat.");

    private sealed record ChatTarget(string Target);

    private sealed record ChatChannel(string ChannelId);

    private sealed record ChatWrite(string ChannelId, string Content);

    private sealed class ChatWriter
    {
        public long? State { get; init; }
        public long Joined { get; init; }
        public long Written { get; init; }
    }

    private sealed record ChatRemoval(string ChannelId, string MessageId);

    private sealed record ChatAck(string MessageId, string ChannelId, int Code, string CreateTime, string SenderId);

    private sealed record ChatEntry(
        string MessageId,
        string ChannelId,
        int Code,
        string Content,
        string SenderId,
        string Username,
        string CreateTime,
        UserAccount? User
    );

    private sealed class ChatRow
    {
        public required string Id { get; init; }
        public required string TeamId { get; init; }
        public int Code { get; init; }
        public required string Content { get; init; }
        public required string SenderId { get; init; }
        public required string CreateTime { get; init; }
    }
}
