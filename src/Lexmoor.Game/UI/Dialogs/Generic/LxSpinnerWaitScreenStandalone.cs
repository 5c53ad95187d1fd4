namespace LexmoorSolitaire;

/// <summary>A wait screen that a dialog or page holds as its own overlay.</summary>
public sealed class LxSpinnerWaitScreenStandalone : LxDialog
{
    public readonly Label CustomMessageLabel;

    public LxSpinnerWaitScreenStandalone() => LayoutScreen(Kit.WaitCover(out CustomMessageLabel));
}
