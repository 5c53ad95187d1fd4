/*
 * Builds the greyed hall with a lock card and starts hidden; LxStateLibraryLocked writes the
 * unlock level into Label before showing it and hides it again on leaving.
 */
namespace LexmoorSolitaire;

/// <summary>What the library shows before it opens.</summary>
public sealed class LxLibraryLockedPanel : LxDialog
{
    public readonly Label Label;

    public LxLibraryLockedPanel()
    {
        LayoutScreen(
            Kit.Backdrop(LibraryArt.Entrance).Tinted(Theme.Disabled),
            Kit.Ribbon("Library", Tone.Plum, 760, 150).At(Anchor.Top, 0, -200),
            Kit.Card(
                    Kit.Icon(Art.Lock, 160),
                    Kit.Text(out Label, TextStyle.Heading),
                    Kit.Text("Win levels to open its doors.", TextStyle.Caption)
                )
                .Padded(48)
                .Sized(760)
                .At(Anchor.Center)
        );
        Show(false);
    }

    /// <summary>
    /// Left empty because the panel has no controls of its own.
    /// </summary>
    public override void RegisterAllInteractables() { }
}
