namespace Lexmoor.Services;

/// <summary>A chat that the player has joined.</summary>
public sealed record ChatChannel(string ChannelId);
