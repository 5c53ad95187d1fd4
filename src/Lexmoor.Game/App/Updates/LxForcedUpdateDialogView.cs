namespace LexmoorSolitaire;

/// <summary>The full screen that asks for an update.</summary>
public sealed class LxForcedUpdateDialogView : VtView
{
    public readonly TimedController InTransition;
    public readonly LxButton Button;

    private readonly Label _bodyText;

    public LxForcedUpdateDialogView()
    {
        var dialog = Kit.Dialog(
            "Time to Update!",
            new Owl(320).Node,
            Kit.Text(out _bodyText),
            Kit.Button("Update", Tone.Green, out Button)
        );
        Kit.Layout(this, Kit.Overlay(Kit.Backdrop(Art.DefaultBackdrop), Kit.Scrim(), dialog));
        InTransition = Motion.DialogIn(dialog);
    }

    public void SetBodyText(string text) => _bodyText.Text = text;

    protected override void DoAwake() => Button.SetActiveObj(LxStaticGameConfig.AndroidProdStoreUrl.Length > 0);
}
