/*
 * Request body for calls that take several ids at once.
 */
namespace Lexmoor.Services;

internal sealed record IdsBody(IEnumerable<string> Ids);
