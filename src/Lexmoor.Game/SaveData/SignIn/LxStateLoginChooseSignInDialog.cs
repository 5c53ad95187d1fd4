/*
 * Drives LxHomeChooseSignInDialog: OnStart sets the visible buttons and binds their clicks. A
 * sign-in continues in LxStateSocialLogin, pushed on top of this dialog, while a sign-out is
 * handled here.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The start of the sign-in flow; its last dialog closes this one too.</summary>
public sealed class LxStateLoginChooseSignInDialog : LxStateAccountDialog<LxHomeChooseSignInDialog>
{
    protected override void OnStart(VtState? previous)
    {
        ShowButtons();
        Clicks.Bind(Dialog.FacebookButton, () => SignIn(LxSocialPlatform.GameAccount));
        Clicks.Bind(Dialog.AppleButton, () => SignIn(LxSocialPlatform.Apple));
        Clicks.Bind(Dialog.FacebookLogoutButton, SignOut);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    /// <summary>
    /// Exactly one of Sign In and Sign Out shows. Apple shows its button or its signed-in row, and
    /// neither where the platform lacks support.
    /// </summary>
    private void ShowButtons()
    {
        var signedIn = App.BWApp.GetFacebookManager().IsLoggedIn;
        Dialog.FacebookButton.SetActiveObj(!signedIn);
        Dialog.FacebookLogoutButton.SetActiveObj(signedIn);

        var apple = App.BWApp.GetAppleManager();
        Dialog.AppleButton.SetActiveObj(apple.IsPlatformSupported && !apple.IsLoggedIn);
        Dialog.AppleDisabledSignInButton.SetActive(apple.IsPlatformSupported && apple.IsLoggedIn);
    }

    private void SignIn(LxSocialPlatform platform)
    {
        LxAnalytics.TrackPlayerSaveSocialLoginClicked(platform.ToString());
        var login = Get<LxStateSocialLogin>();
        // The state must know its platform before PushModal starts it.
        login.OnWillStart(platform);
        PushModal(login);
    }

    private void SignOut()
    {
        App.BWApp.GetFacebookManager().LocalLogout();
        // The dialog stays open after a sign-out, so its buttons have to be set again.
        ShowButtons();
    }
}
