namespace Corvane.Basework;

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
