/*
 * Ends a failed sign-in or save with a message whose header depends on the flag given to
 * OnWillStart; OnReset clears that flag, which brings back the save wording.
 */
namespace LexmoorSolitaire;

/// <summary>Says that the sign-in or the upload did not work.</summary>
public sealed class LxStateLoginErrorDialog : LxStateLoginResultDialog
{
    private bool _isSocialLoginConflict;

    protected override string Header => _isSocialLoginConflict ? "Sign-in Failed" : "Save Failed";
    protected override string Body => "Something went wrong!<br><br> Please check your connection before trying again.";

    public void OnWillStart(bool isSocialLoginConflict) => _isSocialLoginConflict = isSocialLoginConflict;

    protected override void OnReset() => OnWillStart(false);
}
