/*
 * Holds team search terms; null ones are omitted, Limit and MinActivity never.
 */
namespace Lexmoor.Services;

internal sealed record TeamSearchQuery(string? Name, string? ShortCode, string? LangTag, int Limit, long MinActivity);
