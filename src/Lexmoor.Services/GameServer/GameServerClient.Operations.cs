namespace Lexmoor.Services;

public sealed partial class GameServerClient
{
    /// <summary>The accounts of those ids that exist.</summary>
    public Task<List<UserAccount>> GetUsersAsync(
        ServerSession session,
        IEnumerable<string> ids,
        CancellationToken token = default
    ) => PostAsync<List<UserAccount>>(session, "users/get", new IdsBody(ids), token);

    /// <summary>What is null stays as it is.</summary>
    public Task UpdateAccountAsync(ServerSession session, string? displayName, string? avatarUrl) =>
        PostAsync(session, "account/update", new AccountUpdate(displayName, avatarUrl));

    /// <summary>Asks the server's moderation whether a player's text may be shown where the context says.</summary>
    public Task<ModerationVerdict> CheckContentAsync(
        ServerSession session,
        string text,
        string context,
        CancellationToken token = default
    ) => PostAsync<ModerationVerdict>(session, "moderation/check", new ContentCheck(text, context), token);

    public Task<NotificationPage> ListNotificationsAsync(ServerSession session, int limit, string? cursor) =>
        PostAsync<NotificationPage>(session, "notifications/list", new PageQuery(limit, cursor));

    public Task DeleteNotificationsAsync(ServerSession session, IEnumerable<string> ids) =>
        PostAsync(session, "notifications/delete", new IdsBody(ids));

    public Task DemoteMembersAsync(ServerSession session, string groupId, IEnumerable<string> userIds) =>
        PostAsync(session, "teams/demote", new MembersBody(groupId, userIds));

    public Task KickMembersAsync(
        ServerSession session,
        string groupId,
        IEnumerable<string> userIds,
        ServerRetryRules? retries = null
    ) => SendAsync(session, "teams/kick", ServerJson.Write(new MembersBody(groupId, userIds)), retries);

    /// <summary>Joins a team's chat, whose target is the team's id; the join lasts until left, across sessions.</summary>
    public Task<ChatChannel> JoinChatAsync(ServerSession session, string target) =>
        PostAsync<ChatChannel>(session, "chat/join", new ChatTarget(target));

    public Task LeaveChatAsync(ServerSession session, string channelId) =>
        PostAsync(session, "chat/leave", new ChannelBody(channelId));

    /// <summary>The content is a JSON object; the message comes back over the socket, to the writer too.</summary>
    public Task<ChatMessageAck> WriteChatMessageAsync(ServerSession session, string channelId, string content) =>
        PostAsync<ChatMessageAck>(session, "chat/write", new ChatWrite(channelId, content));

    public Task<ChatMessageAck> RemoveChatMessageAsync(ServerSession session, string channelId, string messageId) =>
        PostAsync<ChatMessageAck>(session, "chat/remove", new ChatRemoval(channelId, messageId));

    /// <summary>The player's own objects in a collection, by key.</summary>
    public Task<StoragePage> ListStorageAsync(ServerSession session, string collection, int limit, string? cursor) =>
        PostAsync<StoragePage>(session, "storage/list", new StorageQuery(collection, limit, cursor));

    public Task<List<StoredObject>> ReadStorageAsync(ServerSession session, IEnumerable<IStorageAddress> addresses) =>
        PostAsync<List<StoredObject>>(session, "storage/read", new StorageReads(addresses));

    /// <summary>Writes all of the objects or none.</summary>
    public Task<List<StorageReceipt>> WriteStorageAsync(ServerSession session, IEnumerable<IStorageWrite> objects) =>
        PostAsync<List<StorageReceipt>>(session, "storage/write", new StorageWrites(objects));
}
