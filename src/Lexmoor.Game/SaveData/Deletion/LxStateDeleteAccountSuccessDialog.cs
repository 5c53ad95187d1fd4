namespace LexmoorSolitaire;

/// <summary>Ends the run, without saving, once the account is gone.</summary>
public sealed class LxStateDeleteAccountSuccessDialog : LxStateAccountDialog<LxDeleteAccountSuccessDialog>
{
    protected override void OnButtonClick(ButtonType buttonType)
    {
        Logger.LogErrorDetails("Not an error. Forcing app exit after player deletion.");
        App.Quit(savePlayerData: false);
    }
}
