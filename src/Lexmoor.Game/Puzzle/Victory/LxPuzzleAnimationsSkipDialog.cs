namespace LexmoorSolitaire;

/// <summary>The layer on which a tap cuts the celebrations after a level short.</summary>
public sealed class LxPuzzleAnimationsSkipDialog : LxDialog, IUILayerable
{
    public readonly Node SkipPrompt;
    public readonly Button SkipButton;

    private readonly MotionController _promptIn;

    public LxPuzzleAnimationsSkipDialog()
    {
        LayoutScreen(Kit.TapArea(out SkipButton).Hidden(), Kit.SkipHint().As(out SkipPrompt).Hidden());
        // The prompt fades in while the board's bars leave the foot of the screen, rather than showing over them.
        _promptIn = Motion.FadeIn(SkipPrompt).ToController();
    }

    public UILayerableId UILayerableId => UILayerableId.AnimationSkipLayer;

    public void EnableTapToSkip(bool enable)
    {
        if (enable)
            _promptIn.Play();
        else
        {
            _promptIn.SetToEnd();
            SkipPrompt.SetActive(false);
        }
        SkipButton.Node.SetActive(enable);
    }
}
