/*
 * Describes the signed-in player within an AccountReply, written out after the transaction.
 */
namespace Lexmoor.Backend;

internal sealed record Account(
    string PlayerId,
    string SyntheticDeviceId,
    string? HighestAppVersion,
    PendingToken Token,
    Dictionary<string, string> Identities
);
