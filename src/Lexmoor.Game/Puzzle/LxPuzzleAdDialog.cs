namespace LexmoorSolitaire;

/// <summary>A frame for an advert inside a level.</summary>
public sealed class LxPuzzleAdDialog : LxDialog
{
    public readonly LxButton CloseButton;

    public LxPuzzleAdDialog() =>
        Layout(Kit.Dialog("Advert", out CloseButton, Kit.Well(Kit.Hero(Art.Video)).Sized(height: 640)));
}
