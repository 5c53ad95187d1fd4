namespace LexmoorSolitaire;

/// <summary>A dialog about things that a win has added to the library, to which they then fly.</summary>
public abstract class LxLibraryNewsDialog : LxUILayerableDialog
{
    public readonly LxButton ContinueButton;
    public readonly DooberController DoobersController;
    public readonly LxDooberTarget DoobersTarget;
    public readonly TimedController DoobersSequence;

    /// <summary>The title on the ribbon.</summary>
    protected readonly Label Title;

    /// <summary>The column above the button.</summary>
    protected readonly Node Body;

    protected LxLibraryNewsDialog(Sprite flyingIcon)
    {
        var frame = Kit.Dialog(
                new DialogStyle(Tone.Gold),
                "",
                Kit.Column().As(out Body),
                Kit.Box(744, 140, Kit.Button("Continue", Tone.Green, out ContinueButton))
            )
            .As(out Title);
        const float badge = 190;
        var library = Kit.Box(
                badge,
                badge,
                Kit.Icon(Art.Library, 124).At(Anchor.Center, y: 10).With(new LxDooberTarget(), out DoobersTarget)
            )
            .On(Skin.Round(Tone.Plum))
            // Clear above the line that says the flight can be skipped, which it stood on.
            .At(Anchor.Bottom, y: Kit.BottomBarHeight + Kit.BottomBarRise + Kit.SkipHintHeight + badge / 2 + Theme.Gap)
            .Hidden();
        var origin = Kit.Box(0, 0).At(Anchor.Center, y: 140);
        LayoutScreen(frame, library, origin);
        InTransition = Motion.DialogIn(frame).With(Motion.Confetti(origin)).ContinueAt(Motion.Slow);
        OutTransition = Motion.DialogOut(frame);
        DoobersController = Motion.RewardFlight(origin, flyingIcon, most: 5, size: 190);
        DoobersSequence = Motion.Sequence(
            Motion.PopIn(library).ContinueAt(Motion.Quick),
            DoobersController,
            Motion.PopOut(library)
        );
    }

    public override void Show(bool visible)
    {
        base.Show(visible);
        ContinueButton.Node.SetActive(visible);
    }
}
