/*
 * Builds the free gift card and switches it between its due and waiting looks. The constructor
 * lays out the nodes and fills the fields through out arguments, and SetRewardAvailability then
 * changes those same nodes. The panel keeps no clock: its caller passes in the seconds and calls
 * again as they change.
 */
namespace LexmoorSolitaire;

/// <summary>The free gift: its reward and a button while it is due, a countdown while it is not.</summary>
public sealed class LxCountdownRewardPanel : VtPanel
{
    public readonly Label Label;
    public readonly LxButton Button;
    public readonly Node Countdown;
    public readonly Label CountdownLabel;
    public readonly Image RewardIcon;
    /// <summary>
    /// Wraps the whole row, so its alpha fades the texts and the countdown along with the icon.
    /// </summary>
    public readonly Group RewardCanvasGroup;
    public readonly Node RewardGlint;

    /// <summary>
    /// The collect button and the countdown pill share one overlay, so SetRewardAvailability has to
    /// hide one whenever it shows the other.
    /// </summary>
    public LxCountdownRewardPanel() =>
        Kit.Layout(
            this,
            Kit.Column(
                Kit.Box(
                        792,
                        220,
                        Kit.Overlay().On(Skin.Card),
                        Kit.Row(
                                Kit.Box(
                                    180,
                                    180,
                                    Kit.Glow(260).As(out RewardGlint),
                                    Kit.Reward(null, "", 180).AsIcon(out RewardIcon).As(out Label)
                                ),
                                Kit.Column(
                                        Kit.Text("Free Gift", TextStyle.Heading),
                                        Kit.Text("A present every day", TextStyle.Caption)
                                    )
                                    .Growing(),
                                Kit.Overlay(
                                        Kit.Button("Collect", Tone.Green, out Button, ButtonSize.Small)
                                            .Named("Collect"),
                                        Kit.Pill("", Art.Clock).As(out CountdownLabel).As(out Countdown)
                                    )
                                    .Sized(260, 120)
                            )
                            .Padded(20)
                            .With(new Group(), out RewardCanvasGroup)
                    )
                    .Named("FreeGift")
            )
        );

    /// <summary>
    /// False until the first call of SetRewardAvailability.
    /// </summary>
    public bool Availability { get; private set; }

    public void SetRewardAvailability(bool available, int secondsRemaining)
    {
        Availability = available;
        Button.SetActiveObj(available);
        Countdown.SetActive(!available);
        // The seconds matter only while waiting; with (true, 0) the hidden label keeps its old
        // text.
        if (!available)
            CountdownLabel.Text = Utilities.FormatTimePretty(secondsRemaining);
        RewardCanvasGroup.Alpha = available ? 1 : 0.4f;
        RewardGlint.SetActive(available);
    }
}
