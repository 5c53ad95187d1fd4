namespace LexmoorSolitaire;

/// <summary>Leads back to the request, so that the player can try again.</summary>
public sealed class LxStateDeleteAccountErrorDialog : LxStateAccountDialog<LxDeleteAccountErrorDialog>
{
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialogStack(typeof(LxStateDeleteAccount));
}
