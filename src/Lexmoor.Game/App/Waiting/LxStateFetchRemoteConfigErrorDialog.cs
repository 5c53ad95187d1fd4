namespace LexmoorSolitaire;

/// <summary>Says that the configs could not be fetched. However it is closed, the fetch is tried again.</summary>
public sealed class LxStateFetchRemoteConfigErrorDialog : LxStateInfoDialog
{
    private bool _appReloadAfterCompletion;

    protected override string Header => "Save Failed";

    protected override string Body =>
        _appReloadAfterCompletion
            ? "Your save has been successfully restored, but an error occurred.\n\nPlease restart to complete your save recovery."
            : "Something went wrong!<br><br> Please check your connection before trying again.";

    public void OnWillStart(bool appReloadAfterCompletion) => _appReloadAfterCompletion = appReloadAfterCompletion;

    // Every way out, the close and the back key included, goes on: the fetch has no way past it but a retry or a restart.
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(true);
}
