namespace LexmoorSolitaire;

/// <summary>The last chance to keep the account.</summary>
public sealed class LxStateDeleteAccountRequestDialog : LxStateAccountDialog<LxDeleteAccountRequestDialog>
{
    protected override void OnStart(VtState? previous)
    {
        Clicks.Bind(Dialog.CancelButton, OnCancelInternal);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            PushModal<LxStateDeleteAccount>();
        else
            CloseDialog();
    }
}
