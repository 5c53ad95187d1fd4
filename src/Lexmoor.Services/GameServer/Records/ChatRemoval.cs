/*
 * Names the message to remove together with the channel holding it.
 */
namespace Lexmoor.Services;

internal sealed record ChatRemoval(string ChannelId, string MessageId);
