namespace LexmoorSolitaire;

/// <summary>Says that the configs could not be fetched. It closes with whether to try again.</summary>
public sealed class LxStateFetchRemoteConfigErrorDialog : LxStateInfoDialog
{
    private bool _appReloadAfterCompletion;

    protected override string Header => "Save Failed";

    protected override string Body =>
        _appReloadAfterCompletion
            ? "Your save has been successfully restored, but an error occurred.\n\nPlease restart to complete your save recovery."
            : "Something went wrong!<br><br> Please check your connection before trying again.";

    public void OnWillStart(bool appReloadAfterCompletion) => _appReloadAfterCompletion = appReloadAfterCompletion;
}
