/*
 * Lays out the card style dialog once in the constructor and afterwards changes only its texts,
 * pictures and visible buttons. SetupDisplay takes the offer's state, sprite, cost and hours from
 * the caller and can be called again whenever the state changes. The dialog decides nothing itself
 * and attaches no click handlers here; the buttons are public so that its owner can respond to
 * them. Celebrate and StopCelebration control the confetti on the row that holds the two cards.
 */
using static LexmoorSolitaire.LxStateHomeCardBacksDialog;

namespace LexmoorSolitaire;

/// <summary>The card style on offer today: two cards wearing it, what it costs and whether it is worn.</summary>
public sealed class LxCardBacksDialog : LxUILayerableDialog
{
    private const float CardWidth = 200;

    public readonly Label TitleText;
    public readonly Label TopText;
    public readonly Label SubText;
    public readonly LxButton ConfirmButtonGreen;
    public readonly LxButton ConfirmButtonRed;
    public readonly LxButton HelpButton;
    public readonly Label ConfirmButtonGreen_Text;
    public readonly Label ConfirmButtonRed_Text;
    public readonly Image[] CardBackImages;
    public readonly Node CelebrationParticles;

    public LxCardBacksDialog()
    {
        Layout(
            Kit.Dialog(
                    "New Card Style!",
                    out var close,
                    Kit.Row(Card(out var left, -6), Card(out var right, 6))
                        .Spaced(Theme.Gap * 2)
                        .As(out CelebrationParticles),
                    Kit.Text(out TopText),
                    Kit.Text(out SubText, TextStyle.Caption),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out ConfirmButtonGreen,
                        Label(out ConfirmButtonGreen_Text, Tone.Green)
                    ),
                    Kit.Button(
                        Tone.Red,
                        ButtonSize.Normal,
                        out ConfirmButtonRed,
                        Label(out ConfirmButtonRed_Text, Tone.Red)
                    ),
                    Kit.TextButton("How does it work?", out HelpButton)
                )
                .Named("CardBacks")
        );
        // Kit.Dialog receives the title as plain text and hands back no label for it, so the label
        // is looked up after the layout exists. This relies on the lookup finding the title before
        // the other labels.
        TitleText = Node.GetInChildren<Label>()!;
        CardBackImages = [left, right];
        CloseButton = close;
    }

    /// <summary>Shows the texts and buttons of a state of the offer, and the card style on both cards.</summary>
    public void SetupDisplay(CardBackDialogState state, Sprite? cardBack, int cost, int hours)
    {
        TitleText.Text = "New Card Style!";
        // Exactly one confirm button shows at a time: red with the caption below the text while
        // the back is worn, green in every other state.
        ConfirmButtonGreen.Node.SetActive(state != CardBackDialogState.Equipped);
        ConfirmButtonRed.Node.SetActive(state == CardBackDialogState.Equipped);
        SubText.Node.SetActive(state == CardBackDialogState.Equipped);
        // Both cards always wear the same sprite, and a null sprite gives the default back.
        foreach (var image in CardBackImages)
            image.Sprite = cardBack ?? Art.DefaultCardBack;

        // Each case writes only the labels its state shows, so hidden ones may keep older text.
        // With cost 500 and hours 24, LockedCoins reads "Spend 500 Coins to use this Card Style
        // for 24 Hours!", while LockedRv ignores the cost.
        switch (state)
        {
            case CardBackDialogState.LockedCoins:
                TopText.Text = $"Spend {cost} Coins to use this Card Style for {hours} Hours!";
                ConfirmButtonGreen_Text.Text = $"<sprite=\"RichLabel_Sprites\" index=0> {cost}";
                break;
            case CardBackDialogState.LockedRv:
                TopText.Text = $"Watch a Rewarded Ad to use this Card Style for {hours} Hours!";
                ConfirmButtonGreen_Text.Text = "Watch";
                break;
            case CardBackDialogState.Equipped:
                TopText.Text = string.Format("This Card Back is: {0}", "Equipped");
                SubText.Text = "You will not lose access to this card back";
                ConfirmButtonRed_Text.Text = "Unequip";
                break;
            case CardBackDialogState.Unequipped:
                TopText.Text = string.Format("This Card Back is: {0}", "Unequipped");
                ConfirmButtonGreen_Text.Text = "Equip";
                break;
            // The unlock has already taken place in this state, so the green button only
            // acknowledges it.
            case CardBackDialogState.JustUnlocked:
                TopText.Text =
                    $"Enjoy your new Card Style for the next {hours} Hours! Return to this page to unequip it.";
                ConfirmButtonGreen_Text.Text = "Got it!";
                break;
        }
    }

    /// <summary>Starts the confetti over the cards afresh.</summary>
    public void Celebrate()
    {
        // Clearing the previous run first keeps repeated calls from piling up confetti.
        StopCelebration();
        Motion.Confetti(CelebrationParticles).Play();
    }

    public void StopCelebration()
    {
        // Goes through all particle systems under the card row; clear also removes particles
        // already in the air.
        foreach (var particles in CelebrationParticles.GetAllInChildren<ParticleSystem>())
            particles.Stop(clear: true);
    }

    /// <summary>
    /// The height keeps a 136 to 180 card shape: 200 * 180 / 136 is about 264.7. CardWidth is a
    /// float and comes first, so no step is an integer division.
    /// </summary>
    private static Node Card(out Image image, float tilt) =>
        Kit.Picture(null, CardWidth, CardWidth * 180 / 136).AsIcon(out image).Rotated(tilt);

    private static Node Label(out Label label, Tone tone) => Kit.ButtonText("", tone).As(out label);
}
