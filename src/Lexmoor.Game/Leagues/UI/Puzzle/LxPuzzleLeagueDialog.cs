/*
 * Lays out the league page shown after a win: help and timer, a scrolling area and a Continue
 * button. Rows are not built here; ScrollableContainer is exposed as the place to put them.
 */
namespace LexmoorSolitaire;

/// <summary>The league's standings after a win, on which the player's row climbs from its old place to its new one.</summary>
public sealed class LxPuzzleLeagueDialog : LxUILayerableDialog
{
    public const float RankDownAnimationStagger = 0.1f;

    public readonly Label HeaderLabel;
    public readonly LxButton HelpButton;
    public readonly LxButton ContinueButton;
    public readonly Label Remaining;
    public readonly ScrollView ContentScrollRect;
    public readonly Node ScrollableContainer;
    public readonly Node TapToSkip;
    public readonly Button SkipButton;
    public readonly Node BrillianceFlight;
    public readonly Label BrillianceFlightLabel;

    public LxPuzzleLeagueDialog()
    {
        var page = Kit.Page(
            "League",
            Kit.Row(
                    Kit.RoundButton(Art.Help, Tone.Blue, out HelpButton, 96),
                    Kit.Pill("", Art.Clock, 72).As(out Node timer)
                )
                .Spaced(Theme.LargeGap),
            Kit.Scroll(out ContentScrollRect).Growing(),
            Kit.Button("Continue", Tone.Green, out ContinueButton, ButtonSize.Large)
        );
        Remaining = timer.GetInChildren<Label>()!;
        // The timer's label is also inside the page, so the title must stay the label found first.
        HeaderLabel = page.GetInChildren<Label>()!;
        ScrollableContainer = ContentScrollRect.Content;
        // The flying pill and the skip area are laid out beside the page, not inside it, so they
        // can cover it without moving its rows. Both start hidden.
        LayoutScreen(
            page,
            Kit.Pill("", Art.Brilliance, 96).As(out BrillianceFlight).At(Anchor.Center).Hidden(),
            Kit.Overlay(Kit.TapArea(out SkipButton), Kit.SkipHint()).As(out TapToSkip).Hidden()
        );
        BrillianceFlightLabel = BrillianceFlight.GetInChildren<Label>()!;
    }

    public override void RegisterAllInteractables()
    {
        // SkipButton is not registered, so it is not switched along with these two.
        RegisterInteractable(HelpButton);
        RegisterInteractable(ContinueButton);
    }
}
