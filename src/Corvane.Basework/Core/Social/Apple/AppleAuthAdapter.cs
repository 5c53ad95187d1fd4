namespace Corvane.Basework;

/// <summary>Why the system's sign-in failed.</summary>
public enum AppleErrorCode
{
    Unknown = 1000,
    Canceled,
    InvalidResponse,
    NotHandled,
    Failed,
}

/// <summary>What the system's sign-in answers: a credential of some kind, or an error.</summary>
public abstract record AppleAuthReply;

/// <summary>A successful sign-in; the token and the code are UTF-8.</summary>
public sealed record AppleIdCredential(string User, byte[]? IdentityToken, byte[]? AuthorizationCode) : AppleAuthReply;

/// <summary>A sign-in that failed or was cancelled.</summary>
public sealed record AppleAuthError(AppleErrorCode Code, string Description) : AppleAuthReply;

/// <summary>What the Apple manager needs of the system's sign-in.</summary>
public interface IAppleAuthAdapter
{
    bool IsCurrentPlatformSupported { get; }

    /// <summary>Signs in without prompts, if the player has done so before.</summary>
    Task<AppleAuthReply> QuickLogin();
    Task<AppleAuthReply> LoginWithAppleId();

    /// <summary>Called every frame, to deliver pending replies.</summary>
    void Update();
}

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
