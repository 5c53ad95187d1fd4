/*
 * Asks for one page of a collection, continuing from Cursor if given.
 */
namespace Lexmoor.Services;

internal sealed record StorageQuery(string Collection, int Limit, string? Cursor);
