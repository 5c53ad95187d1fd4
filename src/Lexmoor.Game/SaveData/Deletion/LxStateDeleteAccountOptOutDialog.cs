/*
 * Runs the opt-out dialog: Ok pushes the request state, which asks once more before anything is
 * deleted, and Cancel closes the dialog.
 */
namespace LexmoorSolitaire;

/// <summary>The first step towards deleting the account.</summary>
public sealed class LxStateDeleteAccountOptOutDialog : LxStateAccountDialog<LxDeleteAccountOptOutDialog>
{
    protected override bool BlocksAds => true;

    protected override void OnButtonClick(ButtonType button)
    {
        switch (button)
        {
            case ButtonType.Ok:
                PushModal<LxStateDeleteAccountRequestDialog>();
                break;
            case ButtonType.Cancel:
                CloseDialog();
                break;
            // Any other button throws, so that a new kind is not silently taken for a cancel.
            default:
                throw new ArgumentOutOfRangeException(nameof(button), button, "Expected Ok or Cancel.");
        }
    }
}
