/*
 * Lays out a question with two answers and a way to dismiss it, and exposes the three buttons for
 * the state that shows the dialog to attach its handlers.
 */
namespace LexmoorSolitaire;

/// <summary>The question whether the player enjoys the game.</summary>
public sealed class LxAppRatingDialog : LxUILayerableDialog
{
    public readonly LxButton LikeButton;
    public readonly LxButton DislikeButton;
    public readonly LxButton DismissButton;

    /// <summary>
    /// The out arguments fill the readonly fields while the tree is built, which C# allows only in
    /// a constructor.
    /// </summary>
    public LxAppRatingDialog() =>
        Layout(
            Kit.Dialog(
                "Having Fun?",
                out DismissButton,
                Kit.Row(new Owl(300).Node),
                Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Icon(Art.Star, 92))).Spaced(Theme.SmallGap),
                Kit.Text("Are you enjoying Lexmoor Solitaire?"),
                Kit.Row(
                    Kit.Button("Not Really", Tone.Blue, out DislikeButton).Growing(),
                    Kit.Button("Love It!", Tone.Green, out LikeButton).Growing()
                )
            )
        );
}
