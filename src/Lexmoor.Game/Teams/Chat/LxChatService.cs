using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>
/// The chat of the player's team: joins its channel, keeps the list of messages as shown, counts the unread ones,
/// and writes the game's announcements. What the player writes comes back over the socket, and is listed then.
/// </summary>
public sealed partial class LxChatService(LxApp app) : ILxNakamaSocketChatDelegate
{
    private static readonly VtLogger Logger = new(nameof(LxChatService));

    private ChatChannel? _chatChannel;
    private LxNakamaService? _listenedServer;

    // What the socket brought since the history was last listed: a listing that was on its way meanwhile may lack it.
    private readonly List<LxChatMessage> _arrivedSinceHistory = [];

    // Lines written while the socket was closed reached no one here: the next join lists the history to catch up.
    private bool _missedWhileClosed;

    // The server hears a join, a leave and a line as separate requests, in whatever order they arrive. A line on its way
    // goes before the leave that follows it, and a join after a leave waits for the leave, so neither a line nor a join
    // is overtaken by the leave the player asked for before or after it.
    private readonly List<Task> _sending = [];
    private Task _leaving = Task.CompletedTask;

    public enum ChatConnectionState
    {
        Disconnected,
        Connecting,
        Connected,
    }

    public List<LxChatMessage> ChatMessages { get; private set; } = [];
    public int UnreadMessageCount { get; private set; }
    public ChatConnectionState ConnectionState { get; private set; }
    public ILxChatServiceDelegate? Delegate { get; set; }

    public LxTeamsService? TeamsService => app.TeamsService;
    public LxNakamaService? GameServer => app.GameServer;

    private Team? CurrentTeam => TeamsService?.Teams?.Team;

    public ChatChannel? GetChatConnection() => _chatChannel;

    public async Task<ChatConnectionState> ConnectToChatAsync()
    {
        if (ConnectionState != ChatConnectionState.Disconnected || CurrentTeam is not { } team)
            return ConnectionState;
        ConnectionState = ChatConnectionState.Connecting;
        try
        {
            await _leaving;
            if (GameServer is not { } server || await server.GetSocketConnection() is null)
            {
                Logger.LogError("Could not create socket connection for chat");
                ConnectionState = ChatConnectionState.Disconnected;
                return ConnectionState;
            }
            var channel = await server.JoinChatAsync(team.Id);
            if (ConnectionState != ChatConnectionState.Connecting)
                return ConnectionState;
            _chatChannel = channel;
            Listen(server);
            ConnectionState = ChatConnectionState.Connected;
            if (_missedWhileClosed)
            {
                _missedWhileClosed = false;
                CatchUpAsync().Forget();
            }
        }
        catch (Exception e)
        {
            Logger.LogError("Cannot connect to chat: " + e.Message);
            ConnectionState = ChatConnectionState.Disconnected;
        }
        return ConnectionState;
    }

    public async Task DisconnectFromChatAsync()
    {
        // Left on purpose: whoever joins next lists the team afresh, and may be in another team by then.
        _missedWhileClosed = false;
        if (ConnectionState == ChatConnectionState.Disconnected)
            return;
        var channel = _chatChannel;
        StopListening();
        (_chatChannel, ConnectionState) = (null, ChatConnectionState.Disconnected);
        if (channel is null || CurrentTeam is null || GameServer is not { } server)
            return;
        Task[] sending;
        lock (_sending)
            sending = [.. _sending];
        _leaving = LeaveAsync(server, channel.ChannelId, _leaving, sending);
        await _leaving;
    }

    private static async Task LeaveAsync(LxNakamaService server, string channelId, Task leftBefore, Task[] sending)
    {
        try
        {
            await leftBefore;
            // Each of these catches its own failure.
            await Task.WhenAll(sending);
            await server.LeaveChatAsync(channelId);
        }
        catch (Exception e)
        {
            Logger.LogError("Error disconnecting from chat: " + e.Message);
        }
    }

    public void OnChatViewed() => UnreadMessageCount = 0;

    public async Task<bool> WriteChatMessageAsync(LxChatMessage message)
    {
        try
        {
            if (await JoinedChannelAsync() is not { } channel)
                return false;
            await Sending(GameServer!.WriteChatMessageAsync(channel.ChannelId, message.ContentJson()));
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError("Unable to send chat message: " + e.Message);
            return false;
        }
    }

    public async Task<bool> RemoveChatMessageAsync(LxChatMessage message)
    {
        try
        {
            if (await JoinedChannelAsync() is not { } channel)
                return false;
            await Sending(GameServer!.RemoveChatMessageAsync(channel.ChannelId, message.Id));
            RemoveChatMessage(message, ChatMessages);
            Delegate?.OnChatHistoryRefreshed();
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError("Unable to remove chat message: " + e.Message);
            return false;
        }
    }

    public void OnReceiveMessage(ChatMessage channelMessage)
    {
        LxChatMessage message;
        try
        {
            message = new LxChatMessage(channelMessage);
        }
        catch (JsonException e)
        {
            Logger.Warn("A chat message that cannot be read was skipped: " + e.Message);
            return;
        }
        if (message.MessageType is LxChatMessageType.PromotedInGroup or LxChatMessageType.DemotedInGroup)
            return;
        // A socket opened anew on another server may hear again what the last one had brought.
        if (
            message.MessageType is not (LxChatMessageType.ChatRemove or LxChatMessageType.ChatUpdate)
            && message.Id.Length > 0
            && ChatMessages.Any(listed => listed.Id == message.Id)
        )
            return;
        if (message.User is null && TeamsService?.Teams?.Members.GetValueOrDefault(message.SenderId) is { } member)
            message.User = member.User;
        AddChatMessageToList(message, ChatMessages, insertAtZero: false);
        _arrivedSinceHistory.Add(message);
        // Every line heard counts, the player's own and announcements included: the chat tab clears the count.
        UnreadMessageCount++;
        Delegate?.OnReceiveChatMessage(message);
    }

    public void ParseChatHistory(IEnumerable<ChatMessage> messages)
    {
        var list = new List<LxChatMessage>();
        foreach (var channelMessage in messages)
        {
            try
            {
                AddChatMessageToList(new LxChatMessage(channelMessage), list, insertAtZero: true);
            }
            catch (JsonException e)
            {
                Logger.Warn($"Chat message {channelMessage.MessageId} cannot be read and is left out: {e.Message}");
            }
        }
        // A message newer than all the history holds came after the server listed it, and stays.
        var newest = list.Count == 0 ? DateTime.MinValue : list.Max(message => message.CreatedTime);
        var listed = list.Select(message => message.Id).ToHashSet();
        foreach (
            var message in _arrivedSinceHistory.Where(message =>
                message.CreatedTime > newest && !listed.Contains(message.Id)
            )
        )
            AddChatMessageToList(message, list, insertAtZero: false);
        _arrivedSinceHistory.Clear();
        ChatMessages = [.. list.OrderBy(message => message.CreatedTime)];
        Delegate?.OnChatHistoryRefreshed();
    }

    public void AddChatMessageToList(LxChatMessage message, List<LxChatMessage> list, bool insertAtZero)
    {
        switch (message.MessageType)
        {
            case LxChatMessageType.ChatRemove:
                RemoveChatMessage(message, list);
                return;
            case LxChatMessageType.JoinedGroup when !IsMessageFromActiveTeamMember(message):
                return;
            case LxChatMessageType.ChatMessage
            or LxChatMessageType.ChatUpdate
            or LxChatMessageType.JoinedGroup
            or LxChatMessageType.AddedToGroup
            or LxChatMessageType.LeftGroup
            or LxChatMessageType.KickedFromGroup
            or LxChatMessageType.BannedInGroup:
            case var type when type.IsAnnouncement():
                if (insertAtZero)
                    list.Insert(0, message);
                else
                    list.Add(message);
                return;
        }
    }

    public static void RemoveChatMessage(LxChatMessage message, List<LxChatMessage> list)
    {
        var index = list.FindIndex(listed => listed.Id == message.Id);
        if (index >= 0)
            list.RemoveAt(index);
    }

    public bool IsMessageFromActiveTeamMember(LxChatMessage message) =>
        CurrentTeam is { Open: true } || TeamsService?.TeamMembers.ContainsKey(message.SenderId) == true;

    /// <summary>A request in the joined channel, which a leave asked for meanwhile lets arrive first.</summary>
    private async Task Sending(Task request)
    {
        var settled = request.ContinueWith(_ => { }, TaskScheduler.Default);
        lock (_sending)
            _sending.Add(settled);
        try
        {
            await request;
        }
        finally
        {
            lock (_sending)
                _sending.Remove(settled);
        }
    }

    /// <summary>The joined channel of the current team, joining it first; null when that cannot be had now.</summary>
    private async Task<ChatChannel?> JoinedChannelAsync()
    {
        if (CurrentTeam is null)
            return null;
        if (await ConnectToChatAsync() != ChatConnectionState.Connected)
            return null;
        return _chatChannel;
    }

    // The same listing a refresh makes, so the members who joined meanwhile are known before their lines are shown.
    private async Task CatchUpAsync()
    {
        if (TeamsService is not { } teams)
            return;
        Logger.Log("Chat joined again after its socket closed: listing what was missed");
        await teams.LxRefreshAsync(force: true);
    }

    private void Listen(LxNakamaService server)
    {
        StopListening();
        server.ChatDelegate = this;
        server.SocketClosed += OnSocketClosed;
        _listenedServer = server;
    }

    private void StopListening()
    {
        if (_listenedServer is not { } server)
            return;
        if (server.ChatDelegate == this)
            server.ChatDelegate = null;
        server.SocketClosed -= OnSocketClosed;
        _listenedServer = null;
    }

    // A closed socket may have ended with the session, and a new one hears only channels joined on it: the next use
    // joins again, or the socket's reopening does, for a chat that was joined when it closed: the server closes every
    // socket of an instance that may have missed messages, and the chat then lists what it missed.
    internal void OnSocketClosed()
    {
        var wasConnected = ConnectionState == ChatConnectionState.Connected;
        _missedWhileClosed |= wasConnected;
        var server = _listenedServer;
        StopListening();
        (_chatChannel, ConnectionState) = (null, ChatConnectionState.Disconnected);
        if (wasConnected && server is not null)
        {
            server.SocketReopened -= OnSocketReopened;
            server.SocketReopened += OnSocketReopened;
        }
    }

    private void OnSocketReopened()
    {
        if (GameServer is { } server)
            server.SocketReopened -= OnSocketReopened;
        if (_missedWhileClosed)
            ConnectToChatAsync().Forget();
    }
}
