namespace Lexmoor.Services;

/// <summary>The server's word that it took a message, or removed one.</summary>
public sealed record ChatMessageAck(string MessageId, string ChannelId, int Code, string CreateTime, string SenderId);
