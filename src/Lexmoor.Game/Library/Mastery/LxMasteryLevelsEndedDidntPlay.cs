/*
 * A fixed message with no amount to fill in, so its state needs no preparation; Continue and the
 * close button both lead to the same exit.
 */
namespace LexmoorSolitaire;

/// <summary>Closes a contest in which no level was won.</summary>
public sealed class LxMasteryLevelsEndedDidntPlay : LxUILayerableDialog
{
    public LxMasteryLevelsEndedDidntPlay() =>
        Layout(
            Kit.Dialog(
                "New Levels!",
                out CloseButton,
                Kit.Hero(Art.MapPin),
                Kit.Text("Your journey goes on. The mastery levels will be back when you reach its end again."),
                Kit.Button("Continue", Tone.Green, out OkButton)
            )
        );
}
