namespace LexmoorSolitaire;

/// <summary>The layer that blocks a view while the game waits for something.</summary>
public sealed class LxSpinnerWaitScreen : LxUILayerableDialog
{
    public readonly Label CustomMessageLabel;

    public LxSpinnerWaitScreen() => LayoutScreen(Kit.WaitCover(out CustomMessageLabel));

    protected override void OnDisable()
    {
        base.OnDisable();
        CustomMessageLabel.Text = "";
    }
}
