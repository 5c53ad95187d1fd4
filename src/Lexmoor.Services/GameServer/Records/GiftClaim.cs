/*
 * Identifies a gift by two ids and an end time in seconds.
 */
namespace Lexmoor.Services;

internal sealed record GiftClaim(string Id, string GiftId, long EndTimeSec);
