/*
 * Describes a new team; unlike in TeamChange, no member is nullable.
 */
namespace Lexmoor.Services;

internal sealed record TeamCreation(
    string Name,
    string Description,
    bool Open,
    string AvatarUrl,
    string LangTag,
    string Metadata
);
