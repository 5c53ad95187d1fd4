namespace LexmoorSolitaire;

/// <summary>A layer that takes a tap anywhere as the wish to skip.</summary>
/// <remarks>It shares its id with the daily-challenge progress dialog, so no view lists it.</remarks>
public sealed class LxTapToSkipOverlay : LxUILayerableDialog
{
    public readonly Button Button;

    public LxTapToSkipOverlay()
    {
        LayoutScreen(Kit.TapArea(out Button), Kit.SkipHint().As(out Node hint));
        IntroAnim = Motion.FadeIn(hint);
    }

    public TimedController IntroAnim { get; }

    public override UILayerableId UILayerableId => UILayerableId.PuzzleDailyChallengesProgressDialog;

    public override void RegisterAllInteractables() => RegisterInteractable(Button);
}
