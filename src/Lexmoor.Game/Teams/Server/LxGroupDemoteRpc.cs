/*
 * Runs a demotion through the client's own group call, not a function listed in LxTeamFunctions,
 * and reports only a bool because there is no reply to read.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Moves members one role down.</summary>
public sealed class LxGroupDemoteRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaCommandRpc("DemoteGroupUsers", parentLogger, retryCount)
{
    public Task<bool> SendRequest(LxNakamaService service, string groupId, IReadOnlyList<string> idsToDemote) =>
        RunAsync(service, link => link.Client.DemoteMembersAsync(link.Session, groupId, idsToDemote));
}
