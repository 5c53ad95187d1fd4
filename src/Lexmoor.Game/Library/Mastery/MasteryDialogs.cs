/*
 * Holds the three mastery dialogs and the layer set that registers them with the home view. Each
 * dialog only lays out its content and hands its buttons to the base through CloseButton and
 * OkButton. The matching states react to the buttons and start or end the contest, so a change of
 * wording here does not touch the flow.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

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

/// <summary>Closes a contest with the diplomas that it earned.</summary>
public sealed class LxMasteryLevelsEndDialog : LxUILayerableDialog
{
    /// <summary>
    /// Filled by ShowDiplomas, not by the constructor, since the count is known only when a contest
    /// closes.
    /// </summary>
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

    /// <summary>
    /// Only a count of exactly 1 takes the singular; 0 reads as "0 Diplomas!". The number goes
    /// through the localization manager for its format, while the words are fixed English.
    /// </summary>
    public void ShowDiplomas(int count) =>
        AmountText.Text =
            $"<sprite=1> {VtLocalizationManager.Instance.FormatNumber(count)} {(count == 1 ? "Diploma!" : "Diplomas!")}";
}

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

/// <summary>
/// Ties each layer id to the factory of its dialog. The lambdas put off construction, so listing
/// the layers builds no dialog; a new mastery dialog needs its own entry here with its own id.
/// </summary>
internal sealed class MasteryLayers : ILayerSet
{
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer(MasteryLevelsStartDialog, LayerViews.Home, () => new LxMasteryLevelsStartDialog()),
            Layer(MasteryLevelsEndDialog, LayerViews.Home, () => new LxMasteryLevelsEndDialog()),
            Layer(MasteryLevelsEndedDidntPlayDialog, LayerViews.Home, () => new LxMasteryLevelsEndedDidntPlay()),
        ];
}
