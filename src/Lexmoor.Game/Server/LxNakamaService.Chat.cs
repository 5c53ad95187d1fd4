using Lexmoor.Services;

namespace LexmoorSolitaire;

public sealed partial class LxNakamaService
{
    /// <summary>Tells that the socket closed; a chat joined on it must be joined again before use.</summary>
    public event Action? SocketClosed;

    /// <summary>Tells that the socket is open again after it closed, as when the server closed it on purpose.</summary>
    public event Action? SocketReopened;

    public async Task<ChatChannel> JoinChatAsync(string target) =>
        await Client.JoinChatAsync(await RequireSessionAsync(), target);

    public async Task LeaveChatAsync(string channelId) =>
        await Client.LeaveChatAsync(await RequireSessionAsync(), channelId);

    public async Task<ChatMessageAck> WriteChatMessageAsync(string channelId, string content) =>
        await Client.WriteChatMessageAsync(await RequireSessionAsync(), channelId, content);

    public async Task<ChatMessageAck> RemoveChatMessageAsync(string channelId, string messageId) =>
        await Client.RemoveChatMessageAsync(await RequireSessionAsync(), channelId, messageId);

    private async Task<ServerSession> RequireSessionAsync() =>
        await SessionManager.GetSessionAsync(this)
        ?? throw new InvalidOperationException("There is no session with the game server.");
}
