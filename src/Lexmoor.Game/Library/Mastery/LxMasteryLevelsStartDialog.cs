/*
 * The invitation that LxStateMasteryLevelsBegin shows. The dialog itself starts nothing: it only
 * supplies the two buttons, and the state begins the contest whichever of them closes it, so the
 * close button does not decline.
 */
namespace LexmoorSolitaire;

/// <summary>Invites a player who has won every level to the mastery contest.</summary>
public sealed class LxMasteryLevelsStartDialog : LxUILayerableDialog
{
    public LxMasteryLevelsStartDialog() =>
        Layout(
            Kit.Dialog(
                "Mastery Levels",
                out CloseButton,
                Kit.Hero(Art.Mastery),
                Kit.Text("You have won every level!", TextStyle.Heading),
                Kit.Text(
                    "Play on while we write new ones. Each mastery level that you win earns you a <sprite=1> diploma."
                ),
                Kit.Button("Let's Go!", Tone.Green, out OkButton)
            )
        );
}
