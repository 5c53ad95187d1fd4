/*
 * Shows the number of diplomas won in the contest that is closing. The amount label has no text of
 * its own, so ShowDiplomas must run before the dialog opens; LxStateMasteryLevelsEnd does this
 * while the contest is still active and its count can be read.
 */
namespace LexmoorSolitaire;

/// <summary>Closes a contest with the diplomas that it earned.</summary>
public sealed class LxMasteryLevelsEndDialog : LxUILayerableDialog
{
    public readonly Label AmountText;

    public LxMasteryLevelsEndDialog() =>
        Layout(
            Kit.Dialog(
                "Contest Over",
                out CloseButton,
                Kit.Hero(Art.Mastery),
                Kit.Text("New levels have arrived. While you waited for them, you earned"),
                Kit.Text(out AmountText, TextStyle.Heading),
                Kit.Button("Continue", Tone.Green, out OkButton)
            )
        );

    public void ShowDiplomas(int count) =>
        AmountText.Text =
            $"<sprite=1> {VtLocalizationManager.Instance.FormatNumber(count)} {(count == 1 ? "Diploma!" : "Diplomas!")}";
}
