namespace LexmoorSolitaire;

/// <summary>The layer on which a tap cuts the celebrations after a level short.</summary>
public sealed class LxPuzzleAnimationsSkipDialog : LxDialog, IUILayerable
{
    public readonly Node SkipPrompt;
    public readonly Button SkipButton;

    public LxPuzzleAnimationsSkipDialog() =>
        LayoutScreen(Kit.TapArea(out SkipButton).Hidden(), Kit.SkipHint().As(out SkipPrompt).Hidden());

    public UILayerableId UILayerableId => UILayerableId.AnimationSkipLayer;

    public void EnableTapToSkip(bool enable)
    {
        SkipPrompt.SetActive(enable);
        SkipButton.Node.SetActive(enable);
    }
}
