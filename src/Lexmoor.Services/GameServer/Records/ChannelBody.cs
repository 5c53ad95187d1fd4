/*
 * Request body that names a single chat channel by its id.
 */
namespace Lexmoor.Services;

internal sealed record ChannelBody(string ChannelId);
