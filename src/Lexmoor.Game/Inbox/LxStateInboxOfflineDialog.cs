using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Says that the inbox needs the Internet.</summary>
public sealed class LxStateInboxOfflineDialog : LxStateInfoDialog
{
    protected override string Header => "Currently Offline";
    protected override string Body =>
        "The inbox requires an Internet connection.<br><br>Please check your connection and try again later.";
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Offline;

    // However it is closed, the tab under it leaves the inbox.
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(LeaveInbox.Answer);

    /// <summary>The answer of the dialog: the inbox closes.</summary>
    public sealed class LeaveInbox
    {
        public static readonly LeaveInbox Answer = new();

        private LeaveInbox() { }
    }
}
