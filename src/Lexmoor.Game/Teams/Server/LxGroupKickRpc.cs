/*
 * Kicks members through the client's group call and turns one kind of refusal, an exhausted kick
 * allowance, into an ordinary response that carries the wait.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Removes members from a team. Running into the limit on kicks is an answer, not a failure.</summary>
public sealed class LxGroupKickRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxGroupKickRpcResponse>("KickGroupUsers", parentLogger, retryCount)
{
    public Task<LxGroupKickRpcResponse?> SendRequest(
        LxNakamaService service,
        string groupId,
        IReadOnlyList<string> idsToKick
    ) => CallOperationAsync(service, link => Kick(link, groupId, idsToKick));

    /// <summary>
    /// Other refusals fail the catch filter and pass on to CallOperationAsync.
    /// </summary>
    private static async Task<LxGroupKickRpcResponse> Kick(LxServerLink link, string groupId, IReadOnlyList<string> ids)
    {
        try
        {
            // The client is told not to retry here; the retry count of this class goes to the base
            // class instead.
            await link.Client.KickMembersAsync(link.Session, groupId, ids, ServerRetryRules.None);
            return new(KickLimitReached: false, 0);
        }
        catch (ServerRefusalException e) when (e.Status == ServerStatus.ResourceExhausted)
        {
            // The refusal's message is read as a whole number of seconds: "90" gives 90, while an
            // empty or worded message gives -1.
            return new(
                KickLimitReached: true,
                int.TryParse(e.Message, CultureInfo.InvariantCulture, out var seconds) ? seconds : -1
            );
        }
    }
}
