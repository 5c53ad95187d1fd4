/*
 * Asks for one page; a null Cursor is not written.
 */
namespace Lexmoor.Services;

internal sealed record PageQuery(int Limit, string? Cursor);
