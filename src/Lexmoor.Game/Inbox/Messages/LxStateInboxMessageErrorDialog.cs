namespace LexmoorSolitaire;

/// <summary>A message that could not be loaded, or whose gifts could not be claimed.</summary>
public sealed class LxStateInboxMessageErrorDialog : LxStateInfoDialog
{
    private InboxMessageErrorParameters _parameters = new(false);

    private bool HasOwnTexts =>
        !string.IsNullOrEmpty(_parameters.MessageHeader) && !string.IsNullOrEmpty(_parameters.MessageBody);

    protected override string Header => HasOwnTexts ? _parameters.MessageHeader! : "Error Loading Message";

    protected override string Body =>
        HasOwnTexts
            ? _parameters.MessageBody!
            : "Something went wrong loading that message.<br><br>Please try again later.";

    protected override UILayerableId[] GetDisplayState() =>
        _parameters.ShowInboxMessageLayer
            ? [UILayerableId.InboxMessageDialog, UILayerableId.DarkeningLayer, DialogId]
            : [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _parameters = StateMachine.GetPayload<InboxMessageErrorParameters>();
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
