namespace LexmoorSolitaire;

/// <summary>The first step towards deleting the account.</summary>
public sealed class LxStateDeleteAccountOptOutDialog : LxStateAccountDialog<LxDeleteAccountOptOutDialog>
{
    protected override bool BlocksAds => true;

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            PushModal<LxStateDeleteAccountRequestDialog>();
        else
            CloseDialog();
    }
}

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

/// <summary>Ends the run, without saving, once the account is gone.</summary>
public sealed class LxStateDeleteAccountSuccessDialog : LxStateAccountDialog<LxDeleteAccountSuccessDialog>
{
    protected override void OnButtonClick(ButtonType buttonType)
    {
        Logger.LogErrorDetails("Not an error. Forcing app exit after player deletion.");
        App.Quit(savePlayerData: false);
    }
}

/// <summary>Leads back to the request, so that the player can try again.</summary>
public sealed class LxStateDeleteAccountErrorDialog : LxStateAccountDialog<LxDeleteAccountErrorDialog>
{
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialogStack(typeof(LxStateDeleteAccount));
}
