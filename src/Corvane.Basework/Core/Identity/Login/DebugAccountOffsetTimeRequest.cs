/*
 * Carries the new clock offset and the expected one, either possibly null.
 */
namespace Corvane.Basework;

internal sealed record DebugAccountOffsetTimeRequest(long? TimeOffset, long? ExpectedTimeOffset) : WireRecord;
