namespace LexmoorSolitaire;

/// <summary>A message with one button. It closes with true for that button, and with false when dismissed.</summary>
public abstract class LxStateInfoDialog : LxStateDialogBase<LxBasicInfoDialog>
{
    protected abstract string Header { get; }

    protected abstract string Body { get; }

    protected virtual string ButtonText => "Okay";

    protected virtual BasicInfoDialogImage Image => default;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        Dialog.SetDialog(Header, Body, ButtonText, Image);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(buttonType == ButtonType.Ok);
}
