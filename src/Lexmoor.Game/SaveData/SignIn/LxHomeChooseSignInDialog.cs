/*
 * Builds the layout and hands out its buttons; LxStateLoginChooseSignInDialog binds the clicks and
 * sets what is visible.
 */
namespace LexmoorSolitaire;

/// <summary>Offers the ways to tie the player's progress to an account.</summary>
public sealed class LxHomeChooseSignInDialog : LxUILayerableDialog
{
    /// <summary>
    /// Carries the general "Sign In" label, and its click starts a GameAccount sign-in.
    /// </summary>
    public readonly LxButton FacebookButton;
    public readonly LxButton FacebookLogoutButton;
    public readonly LxButton AppleButton;
    public readonly Node AppleDisabledSignInButton;

    /// <summary>
    /// The hidden entries are the ones that depend on login state or platform, so only "Sign In"
    /// shows until the state has checked both.
    /// </summary>
    public LxHomeChooseSignInDialog() =>
        Layout(
            Kit.Dialog(
                "Save Your Progress",
                out CloseButton,
                Kit.Hero(Art.Cloud),
                Kit.Text("With an account, your progress is safe and you can play on any device."),
                Kit.Button(Glyph.Person, "Sign In", Tone.Green, out FacebookButton),
                Kit.Button(Glyph.Exit, "Sign Out", Tone.Blue, out FacebookLogoutButton).Hidden(),
                Kit.Button("Sign In with Apple", Tone.Blue, out AppleButton).Hidden(),
                Kit.ListRow(Art.Check, "Signed in with Apple").As(out AppleDisabledSignInButton).Hidden()
            )
        );
}
