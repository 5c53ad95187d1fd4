/*
 * Builds the panel that explains the solo leagues, with its texts fixed in the constructor; the
 * state that shows it handles the buttons and picks the opening animation.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>How the solo leagues work, in four short lines.</summary>
public sealed class LxHomeLeaderboardHelpDialog : LxUILayerableDialog
{
    /// <summary>
    /// Meant for the first showing in a tutorial; the help state returns it only while one runs.
    /// </summary>
    public readonly TimedController FirstTimeIntroAnim;

    public LxHomeLeaderboardHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "Leagues",
                    out CloseButton,
                    Kit.ListRow(Art.Trophy, "Each week you play in a league with players of your level."),
                    Kit.ListRow(Art.Brilliance, "Every level you win adds its brilliance to your score."),
                    Kit.ListRow(Art.ArrowUp, "Finish in the promotion zone to move up a league."),
                    Kit.ListRow(Art.Chest, "The top three places win prizes!"),
                    Kit.Button("Got it!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // Made after Layout, because the out variable that holds the dialog's node is assigned
        // there.
        FirstTimeIntroAnim = Motion.PopIn(dialog).ToController();
    }
}
