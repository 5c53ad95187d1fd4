namespace LexmoorSolitaire;

/// <summary>The last word of a sign-in or a save conflict: any button closes all of the flow's dialogs.</summary>
public abstract class LxStateLoginResultDialog : LxStateInfoDialog
{
    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialogStack(typeof(LxStateLoginChooseSignInDialog));
}

/// <summary>Says that the player is signed in, or that their progress is saved.</summary>
public sealed class LxStateLoginSuccessDialog : LxStateLoginResultDialog
{
    private bool _isSocialLoginConflict;
    private LxSocialPlatform _platform;

    protected override string Header => "Success!";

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

/// <summary>Says that the sign-in or the upload did not work.</summary>
public sealed class LxStateLoginErrorDialog : LxStateLoginResultDialog
{
    private bool _isSocialLoginConflict;

    protected override string Header => _isSocialLoginConflict ? "Sign-in Failed" : "Save Failed";
    protected override string Body => "Something went wrong!<br><br> Please check your connection before trying again.";

    public void OnWillStart(bool isSocialLoginConflict) => _isSocialLoginConflict = isSocialLoginConflict;

    protected override void OnReset() => OnWillStart(false);
}
