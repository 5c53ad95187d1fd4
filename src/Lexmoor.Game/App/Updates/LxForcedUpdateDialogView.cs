namespace LexmoorSolitaire;

/// <summary>The full screen that asks for an update.</summary>
public sealed class LxForcedUpdateDialogView : VtView
{
    public readonly TimedController InTransition;
    public readonly LxButton Button;
    public readonly LxButton QuitButton;

    private readonly Label _bodyText;

    public LxForcedUpdateDialogView()
    {
        var dialog = Kit.Dialog(
            "Time to Update!",
            new Owl(320).Node,
            Kit.Text(out _bodyText),
            Kit.Button("Update", Tone.Green, out Button),
            Kit.Button(Glyph.Exit, "Quit", Tone.Red, out QuitButton)
        );
        Kit.Layout(this, Kit.Overlay(Kit.Backdrop(Art.DefaultBackdrop), Kit.Scrim(), dialog));
        InTransition = Motion.DialogIn(dialog);
    }

    public void SetBodyText(string text) => _bodyText.Text = text;

    // Without the address of a download page there is nowhere to send the player, and the way out is to quit.
    protected override void DoAwake()
    {
        var hasStore = LxStaticGameConfig.AndroidProdStoreUrl.Length > 0;
        Button.SetActiveObj(hasStore);
        QuitButton.SetActiveObj(!hasStore);
    }
}
