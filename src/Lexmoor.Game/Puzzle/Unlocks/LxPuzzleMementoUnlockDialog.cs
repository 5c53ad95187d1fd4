/*
 * Reveals a memento by letting a chest drop, shake and give way to it, then slides in the
 * location's postcard and the Claim button. The constructor lays out the pieces and chains them
 * into InTransition, while Initialize supplies the two pictures and should run before the
 * transition plays. Container and the playing of the transition belong to the base class.
 */
namespace LexmoorSolitaire;

/// <summary>Opens a chest on the memento of a finished location, in front of its postcard.</summary>
public sealed class LxPuzzleMementoUnlockDialog : LxUILayerableDialog
{
    public readonly Node PostcardContainer;
    public readonly Node MementoContainer;
    public readonly LxButton ClaimButton;
    public readonly Node TapToSkip;
    public readonly Button SkipButton;
    private readonly Image _postcard;
    private readonly Image _memento;

    public LxPuzzleMementoUnlockDialog()
    {
        PostcardContainer = Kit.Box(760, 560, Kit.Backdrop(null).Stretched(26).As(out _postcard))
            .On(Skin.Card)
            .At(Anchor.Center, y: 270)
            .Rotated(4);
        // Shares its anchor and offset with the chest, so that the memento appears just where the
        // chest vanishes.
        MementoContainer = Kit.Box(440, 440, Kit.Rays(1000), Kit.Hero(out _memento, 400)).At(Anchor.Center, y: -130);
        var chest = Kit.Icon(Art.ChestLargeClosed, 440).At(Anchor.Center, y: -130);
        var ribbon = Kit.Ribbon("New Memento!", Tone.Gold).At(Anchor.Center, y: 680);
        var claim = Kit.Button("Claim", Tone.Green, out ClaimButton, ButtonSize.Large).At(Anchor.Center, y: -540);
        // The skip area starts hidden, so it takes no taps until something else shows TapToSkip.
        LayoutScreen(
            Kit.Overlay(Kit.TapArea(out SkipButton), Kit.SkipHint()).As(out TapToSkip).Hidden(),
            PostcardContainer,
            MementoContainer,
            chest,
            ribbon,
            claim
        );
        // The landing sound is placed at 0.25 on the timeline, during the drop, and the opening
        // sound starts together with the chest's exit. Claim comes in last, after the memento has
        // been revealed.
        InTransition = Motion
            .DropIn(chest)
            .With(Motion.PopIn(ribbon))
            .At(0.25f, TIMELINE_PlayChestLandSFX)
            .Then(Motion.Wiggle(chest))
            .Then(
                Motion.Together(
                    Motion.Signal(TIMELINE_PlayChestOpenSFX),
                    Motion.PopOut(chest, Motion.Quick),
                    Motion.PopIn(MementoContainer),
                    Motion.Confetti(Container)
                )
            )
            .Then(Motion.SlideIn(PostcardContainer, Anchor.Left).With(Motion.PopIn(claim)));
    }

    /// <summary>Shows the memento and the postcard of its location; a picture that did not load stays blank, and
    /// nothing else stands in for the memento.</summary>
    public void Initialize(Sprite? mementoPicture, Sprite? postcardPicture)
    {
        // A null is assigned as it is, which also clears a picture left from an earlier use.
        _memento.Sprite = mementoPicture;
        _postcard.Sprite = postcardPicture;
        // Only a missing postcard is logged; a missing memento passes without a message.
        if (postcardPicture is null)
            Logger.LogError("Missing postcard image in memento claim");
    }

    private static void TIMELINE_PlayChestLandSFX() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.ChestDrop);

    private static void TIMELINE_PlayChestOpenSFX() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.ChestOpen);
}
