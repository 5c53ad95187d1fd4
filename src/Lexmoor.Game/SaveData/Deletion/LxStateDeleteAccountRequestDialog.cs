namespace LexmoorSolitaire;

/// <summary>The last chance to keep the account.</summary>
public sealed class LxStateDeleteAccountRequestDialog : LxStateAccountDialog<LxDeleteAccountRequestDialog>
{
    protected override void OnStart(VtState? previous)
    {
        // Keeping the account closes the dialog, whose close sound is the press's one sound.
        Clicks.Bind(Dialog.CancelButton, OnCancelInternal, soundsItself: true);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (Known(buttonType) == ButtonType.Ok)
            PushModal<LxStateDeleteAccount>();
        else
            CloseDialog();
    }
}
