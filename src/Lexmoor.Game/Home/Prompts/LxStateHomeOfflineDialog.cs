namespace LexmoorSolitaire;

/// <summary>The answer to a feature that needs the online services while they are out of reach.</summary>
public sealed class LxStateHomeOfflineDialog : LxStateInfoDialog, ILxTutorialState
{
    public const string Title = "Offline";
    public const string Message =
        "Unable to reach online services.<br><br> Please check your connection and try again.";

    protected override string Header => Title;
    protected override string Body => Message;
    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.Offline;

    protected override void OnStart(VtState? previous)
    {
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        Known(buttonType);
        CloseDialog();
    }
}
