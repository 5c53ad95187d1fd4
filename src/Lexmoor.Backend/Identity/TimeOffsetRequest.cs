/*
 * Carries a time offset and an expected one, each null unless given.
 */
namespace Lexmoor.Backend;

internal sealed record TimeOffsetRequest(long? TimeOffset = null, long? ExpectedTimeOffset = null);
