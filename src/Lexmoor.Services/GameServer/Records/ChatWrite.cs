/*
 * Pairs a chat text with the channel that it goes to.
 */
namespace Lexmoor.Services;

internal sealed record ChatWrite(string ChannelId, string Content);
