/*
 * Ends a successful sign-in or save with a message whose body is picked from the flag and platform
 * that OnWillStart stores.
 */
namespace LexmoorSolitaire;

/// <summary>Says that the player is signed in, or that their progress is saved.</summary>
public sealed class LxStateLoginSuccessDialog : LxStateLoginResultDialog
{
    private bool _isSocialLoginConflict;
    private LxSocialPlatform _platform;

    protected override string Header => "Success!";

    /// <summary>
    /// Both values count: (true, Apple) names Apple, while (false, Apple), or a platform with no
    /// arm of its own, falls through to the saved-progress text.
    /// </summary>
    protected override string Body =>
        (_isSocialLoginConflict, _platform) switch
        {
            (true, LxSocialPlatform.Apple) => "You are connected to your Apple account!",
            (true, LxSocialPlatform.Facebook) => "You are connected to your Facebook account!",
            _ => "Your progress has been saved!",
        };

    public void OnWillStart(bool isSocialLoginConflict, LxSocialPlatform socialPlatform) =>
        (_isSocialLoginConflict, _platform) = (isSocialLoginConflict, socialPlatform);

    protected override void OnReset() => OnWillStart(false, default);
}
