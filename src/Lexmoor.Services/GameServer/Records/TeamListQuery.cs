/*
 * Asks for one page of teams; null Location and Cursor are omitted.
 */
namespace Lexmoor.Services;

internal sealed record TeamListQuery(string? Location, int Limit, string? Cursor);
