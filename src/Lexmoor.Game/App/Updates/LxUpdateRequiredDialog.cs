namespace LexmoorSolitaire;

/// <summary>The panel of the forced update: the way on is the store, or, with no store to go to, to quit.</summary>
public sealed class LxUpdateRequiredDialog : LxUILayerableDialog
{
    public readonly LxButton QuitButton;
    public readonly Label Body;

    public LxUpdateRequiredDialog()
    {
        Layout(
            Kit.Dialog(
                "Time to Update!",
                new Owl(320).Node,
                Kit.Text(out Body),
                Kit.Button("Update", Tone.Green, out var update),
                Kit.Button(Glyph.Exit, "Quit", Tone.Red, out QuitButton)
            )
        );
        OkButton = update;

        // Without the address of a download page there is nowhere to send the player.
        var hasStore = LxStaticGameConfig.AndroidProdStoreUrl.Length > 0;
        update.SetActiveObj(hasStore);
        QuitButton.SetActiveObj(!hasStore);
    }

    // The screen is a dead end whose one way on must answer from its first frame, so its way in locks no control.
    public override void RegisterAllInteractables() { }
}
