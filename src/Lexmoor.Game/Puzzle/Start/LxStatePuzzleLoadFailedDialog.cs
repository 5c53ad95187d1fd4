namespace LexmoorSolitaire;

/// <summary>Tells the player that the level could not be loaded.</summary>
public sealed class LxStatePuzzleLoadFailedDialog : LxStateInfoDialog
{
    protected override string Header => "Oops!";

    protected override string Body => "This level could not be loaded. You keep your life, so please try again.";
}
