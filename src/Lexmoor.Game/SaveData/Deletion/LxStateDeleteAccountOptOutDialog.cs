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
