/*
 * Splits stat changes into public and private; a null list is omitted.
 */
namespace Lexmoor.Services;

internal sealed record StatChanges(IReadOnlyList<StatChange>? Public, IReadOnlyList<StatChange>? Private);
