/*
 * Carries an amount for a gift; ServerJson writes Count as text.
 */
namespace Lexmoor.Services;

internal sealed record GiftContribution(string Id, string GiftId, long Count);
