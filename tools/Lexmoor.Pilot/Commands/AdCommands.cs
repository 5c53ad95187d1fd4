/*
 * Switches the shared ad network SDK between working and failing, for the ad requests that come
 * after.
 */
using Lexmoor.Services;

namespace Lexmoor.Pilot;

/// <summary>Commands that make the ad network misbehave.</summary>
internal static class AdCommands
{
    /// <summary>
    /// Both settings are assigned together, so each state replaces the one before; an unknown state
    /// throws before either changes. The typed default lets the arms share a nullable error code.
    /// </summary>
    [Command(
        "ad-network STATE",
        "make the ad network 'working', or fail with 'no-fill', 'network-error' or 'display-failure'"
    )]
    public static void AdNetwork(Flight _, string state) =>
        (AdNetworkSdk.Shared.LoadFailure, AdNetworkSdk.Shared.FailsToDisplay) = state switch
        {
            "working" => (default(AdErrorCode?), false),
            "no-fill" => (AdErrorCode.NoFill, false),
            "network-error" => (AdErrorCode.NetworkError, false),
            "display-failure" => (null, true),
            _ => throw new PilotException($"'{state}' is no state of the ad network"),
        };
}
