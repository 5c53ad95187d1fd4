namespace LexmoorSolitaire;

/// <summary>Warns, once a run, that the disk is nearly full.</summary>
public sealed class LxStateLowStorageSpaceDialog : LxStateInfoDialog
{
    protected override string Header => "Low Storage Space";

    protected override string Body =>
        "Your device is running low on storage space. Please free up some space to ensure the best experience.";
}
