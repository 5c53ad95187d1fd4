/*
 * Builds one pressable cell per crest in a scrolling grid of five columns. A crest's position in
 * Crests and CrestButtons is its id, which Select and the dialog's state both rely on.
 */
using System.Numerics;

namespace LexmoorSolitaire;

/// <summary>All the crests, to choose one for a team.</summary>
public sealed class LxTeamsBrowseCrestsDialog : LxUILayerableDialog
{
    private const float Cell = 160;

    public readonly IReadOnlyList<LxTeamCrestIcon> Crests;
    public readonly IReadOnlyList<LxButton> CrestButtons;

    public LxTeamsBrowseCrestsDialog()
    {
        var crests = new List<LxTeamCrestIcon>();
        var buttons = new List<LxButton>();
        var cells = new List<Node>();
        for (var id = 0; id < LxTeamCrests.Count; id++)
        {
            // Slightly smaller than the cell, which leaves 16 units between neighbours.
            var crest = new LxTeamCrestIcon(Cell - 16);
            crest.Initialize(id);
            cells.Add(Kit.Pressable(crest.Node, out var button));
            crests.Add(crest);
            buttons.Add(button);
        }
        (Crests, CrestButtons) = (crests, buttons);
        LxButton ok;
        Layout(
            Kit.Dialog(
                DialogStyle.Tall,
                "Choose a Crest",
                out CloseButton,
                Kit.Scroll(out _, Kit.Grid(5, new Vector2(Cell, Cell), cells)).Growing(),
                Kit.Button("OK", Tone.Green, out ok).Named("ChooseCrest")
            )
        );
        OkButton = ok;
    }

    /// <summary>
    /// Marks the matching crest and unmarks the rest; an id outside the list, such as -1, leaves
    /// none marked.
    /// </summary>
    public void Select(int crestId)
    {
        for (var i = 0; i < Crests.Count; i++)
            Crests[i].Select(i == crestId);
    }

    /// <summary>
    /// The crest buttons are registered on top of the base's own.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        foreach (var button in CrestButtons)
            RegisterInteractable(button);
    }
}
