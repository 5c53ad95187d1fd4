/*
 * Lays out the community invitation and exposes its buttons and toggle without giving them any
 * behaviour; LxStateCommunityDialog attaches the handlers and resets the toggle each time it
 * starts.
 */
namespace LexmoorSolitaire;

/// <summary>The invitation to the community page.</summary>
public sealed class LxJoinCommunityDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    public readonly LxButton JoinButton;
    public readonly LxToggleWidget DismissToggle;

    public LxJoinCommunityDialog() =>
        Layout(
            Kit.Dialog(
                "Join Us!",
                out QuitButton,
                Kit.Hero(Art.Friends),
                Kit.Text("Swap tips, show off your longest words and meet other players on our community page."),
                Kit.Button("Join", Tone.Green, out JoinButton),
                Kit.ToggleRow(Glyph.Eye, "Don't show again", out DismissToggle)
            )
        );
}
