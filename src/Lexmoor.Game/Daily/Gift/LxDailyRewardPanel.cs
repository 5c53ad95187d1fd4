/*
 * Builds the card of one video gift and gives it one of three looks. LxDailyRVDialog chooses the
 * state from the count of watched videos and passes it to SetRewardAvailability, which stores it
 * and updates the nodes made by the constructor. The stored state is read again when the dialog is
 * unlocked.
 */
namespace LexmoorSolitaire;

/// <summary>The gift of one video in the day's row: to watch, watched, or waiting for the one before it.</summary>
public sealed class LxDailyRewardPanel : VtPanel
{
    public readonly Label Label;
    public readonly Node Checkmark;
    public readonly LxButton Button;
    public readonly Image RewardIcon;
    /// <summary>
    /// Covers the icon, amount and button but not the checkmark, which therefore stays bright on a
    /// faded card.
    /// </summary>
    public readonly Group RewardCanvasGroup;
    public readonly Node RewardGlint;

    /// <summary>
    /// The number only names the node, such as VideoGift2; it does not choose the reward.
    /// </summary>
    public LxDailyRewardPanel(int number) =>
        Kit.Layout(
            this,
            Kit.Column(
                Kit.Box(
                        252,
                        360,
                        Kit.Overlay().On(Skin.Card),
                        Kit.Column(
                                Kit.Box(
                                    170,
                                    170,
                                    Kit.Glow(240).As(out RewardGlint),
                                    Kit.Reward(null, "", 170).AsIcon(out RewardIcon).As(out Label)
                                ),
                                Kit.Button(
                                        Tone.Blue,
                                        ButtonSize.Small,
                                        out Button,
                                        // Small enough to stay within its card.
                                        Kit.Row(Kit.Icon(Glyph.Play, 44), Kit.Text("Watch", TextStyle.Outlined(36)))
                                    )
                                    .Named("Watch")
                            )
                            .Spaced(12)
                            .At(Anchor.Center)
                            .With(new Group(), out RewardCanvasGroup),
                        Kit.Icon(Art.Check, 120).At(Anchor.Bottom, y: 40).As(out Checkmark)
                    )
                    .Named($"VideoGift{number}")
            )
        );

    public enum ButtonAvailability
    {
        Available,
        Locked,
        Viewed,
    }

    /// <summary>
    /// Reads Available before the first update, since that is the enum's zero value.
    /// </summary>
    public ButtonAvailability Availability { get; private set; }

    public void SetRewardAvailability(ButtonAvailability availability)
    {
        Availability = availability;
        var viewed = availability == ButtonAvailability.Viewed;
        Checkmark.SetActive(viewed);
        Button.SetActiveObj(!viewed);
        // A locked gift keeps its button in sight but untappable, at full alpha and with its
        // glint, so it differs from an available one only in the button. A viewed gift loses the
        // button and gains the checkmark.
        Button.Interactable = availability == ButtonAvailability.Available;
        RewardCanvasGroup.Alpha = viewed ? 0.4f : 1;
        RewardGlint.SetActive(!viewed);
    }
}
