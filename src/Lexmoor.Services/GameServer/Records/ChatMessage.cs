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
