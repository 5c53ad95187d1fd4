/*
 * Carries the code and text passed to the failure callbacks; the mediated network's details keep
 * their defaults unless set.
 */
namespace Lexmoor.Services;

/// <summary>The ad network's description of a failure.</summary>
public sealed record AdNetworkError(AdErrorCode Code, string Message)
{
    public int MediatedNetworkErrorCode { get; init; } = -1;
    public string MediatedNetworkErrorMessage { get; init; } = "";
    public string AdLoadFailureInfo { get; init; } = "";
    public long LatencyMillis { get; init; }
}
