namespace LexmoorSolitaire;

/// <summary>Says that the chosen cloud save could not be written to the device.</summary>
public sealed class LxStateSaveNotWrittenDialog : LxStateLoginResultDialog
{
    protected override string Header => "Save Failed";

    protected override string Body =>
        "Your cloud save is safe, but it could not be written to this device.\n\nPlease check that there is free space, then restart the game.";
}
