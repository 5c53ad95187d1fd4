namespace LexmoorSolitaire;

/// <summary>Explains the card styles, over the card-backs dialog.</summary>
public sealed class LxCardBacksHelpDialog : LxUILayerableDialog
{
    /// <summary>The way in while a lesson points at the dialog: slower, so the player sees where it came from.</summary>
    public readonly TimedController TutorialAnimationIn;

    private static readonly DialogStyle CoversCardBacksDialog = DialogStyle.Standard with { Height = 1100 };

    public LxCardBacksHelpDialog()
    {
        Layout(
            // As tall as the card style's dialog gets, which it lies on, so that none of that dialog shows around it.
            Kit.Dialog(
                    CoversCardBacksDialog,
                    "How It Works",
                    out CloseButton,
                    Kit.ListRow(Art.CardBack, "A new card style is on offer for a few days at a time."),
                    Kit.ListRow(
                        Art.Coin,
                        "Unlock it with coins or by watching a video, and it is yours for some hours."
                    ),
                    Kit.ListRow(Art.Star, "Switch it on or off here whenever you like while it lasts."),
                    Kit.Button("Got It", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
        TutorialAnimationIn = Motion.FadeIn(dialog, Motion.Slow).With(Motion.DialogIn(dialog)).ToController();
    }
}
