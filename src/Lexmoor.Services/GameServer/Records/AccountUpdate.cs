/*
 * Carries profile changes; ServerJson leaves a null member out of the text.
 */
namespace Lexmoor.Services;

internal sealed record AccountUpdate(string? DisplayName, string? AvatarUrl);
