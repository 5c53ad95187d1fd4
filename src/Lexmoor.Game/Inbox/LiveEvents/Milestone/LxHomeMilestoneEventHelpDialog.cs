/*
 * Builds the milestone help popup in its constructor: three icon rows that begin with empty text,
 * which other code sets through the public labels, and a closing button; the layout runs before
 * the transitions because both animate the node it hands out.
 */
namespace LexmoorSolitaire;

/// <summary>How the milestone event works, in three lines.</summary>
public sealed class LxHomeMilestoneEventHelpDialog : LxUILayerableDialog
{
    public readonly Label Help01Label;
    public readonly Label Help02Label;
    public readonly Label Help03Label;

    public LxHomeMilestoneEventHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "How It Works",
                    out CloseButton,
                    Kit.ListRow(Art.Star, "").As(out Help01Label),
                    Kit.ListRow(Art.Gift, "").As(out Help02Label),
                    Kit.ListRow(Art.Bell, "").As(out Help03Label),
                    Kit.Button("Got It", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }
}
