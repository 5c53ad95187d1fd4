namespace LexmoorSolitaire;

/// <summary>Says that the milestone event is over and that the prizes it still owed are paid.</summary>
public sealed class LxHomeMilestoneEventFinishedDialog : LxUILayerableDialog
{
    public LxHomeMilestoneEventFinishedDialog()
    {
        Layout(
            Kit.Dialog(
                    "Event Over!",
                    out CloseButton,
                    Kit.Hero(Art.Star),
                    Kit.Text("The Star Trail has ended. The prizes you earned and had not claimed yet are yours."),
                    Kit.Button("Collect", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }
}
