namespace LexmoorSolitaire;

/// <summary>Says that the milestone event is over, while its last prizes fly home.</summary>
public sealed class LxHomeMilestoneEventFinishedDialog : LxUILayerableDialog
{
    public readonly LxMultiRewardsPanel Rewards;

    public LxHomeMilestoneEventFinishedDialog()
    {
        Layout(
            Kit.Dialog(
                    "Event Over!",
                    out CloseButton,
                    Kit.Hero(Art.Star),
                    Kit.Text("The Star Trail has ended. Here are the prizes you earned and had not claimed yet:"),
                    Kit.View(new LxMultiRewardsPanel(140, columns: 4, LxMilestoneEventWidget.Kinds), out Rewards),
                    Kit.Button("Collect", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }
}
