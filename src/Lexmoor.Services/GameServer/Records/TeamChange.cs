/*
 * Carries changes to the team named by Id; null members are omitted.
 */
namespace Lexmoor.Services;

internal sealed record TeamChange(
    string Id,
    string? Name,
    string? Description,
    bool? Open,
    string? AvatarUrl,
    string? LangTag,
    string? Metadata
);
