namespace Lexmoor.Services;

/// <summary>A chat that the player has joined.</summary>
public sealed record ChatChannel(string Id);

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
