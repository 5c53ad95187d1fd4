namespace LexmoorSolitaire;

/// <summary>Asks for a restart after another account's save has been restored.</summary>
public sealed class LxStateFetchRemoteConfigSuccessDialog : LxStateInfoDialog
{
    protected override string Header => "Save Restored!";

    protected override string Body =>
        "Your save has been successfully restored.\n\nPlease close and restart Lexmoor Solitaire for a fresh experience!";

    // Every way out, the close and the back key included, goes on: the fetch has no way past it but a retry or a restart.
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(true);
}
