/*
 * Answers both sign-in calls at once with a NotHandled error, so a caller receives a reply to
 * inspect instead of an exception.
 */
namespace Corvane.Basework;

/// <summary>A desktop has no such sign-in.</summary>
public sealed class AppleAuthAdapter : IAppleAuthAdapter
{
    public bool IsCurrentPlatformSupported => false;

    public Task<AppleAuthReply> QuickLogin() => LoginWithAppleId();

    public Task<AppleAuthReply> LoginWithAppleId() =>
        Task.FromResult<AppleAuthReply>(
            new AppleAuthError(AppleErrorCode.NotHandled, "not supported on this platform")
        );

    public void Update() { }
}
