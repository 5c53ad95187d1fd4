namespace Lexmoor.Services;

/// <summary>One entry of a chat: code 0 is written by a player, the others by the server.</summary>
public sealed record ChatMessage(
    string MessageId,
    string ChannelId,
    int Code,
    string Content,
    string SenderId,
    string Username,
    string CreateTime,
    string? UserIdOne = null,
    string? UserIdTwo = null,
    UserAccount? User = null
);

/// <summary>A chat that the player has joined.</summary>
public sealed record ChatChannel(string ChannelId);

/// <summary>The server's word that it took a message, or removed one.</summary>
public sealed record ChatMessageAck(string MessageId, string ChannelId, int Code, string CreateTime, string SenderId);
