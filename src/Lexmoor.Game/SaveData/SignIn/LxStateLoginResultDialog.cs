namespace LexmoorSolitaire;

/// <summary>The last word of a sign-in or a save conflict: any button closes all of the flow's dialogs.</summary>
public abstract class LxStateLoginResultDialog : LxStateInfoDialog
{
    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialogStack(typeof(LxStateLoginChooseSignInDialog));
}
