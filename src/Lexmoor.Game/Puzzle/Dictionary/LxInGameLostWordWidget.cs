namespace LexmoorSolitaire;

/// <summary>One lost word of the level: a plain face while it is still to be found, a ticked one once it is.</summary>
public sealed class LxInGameLostWordWidget : Component
{
    private readonly Node _notFound;
    private readonly Node _found;
    private readonly Label _notFoundLabel;
    private readonly Label _foundLabel;

    // A slot that the level has no word for shows a faint quill rather than a bare card.
    private readonly Node _openSlot;

    public LxInGameLostWordWidget()
    {
        Kit.Layout(
            this,
            Kit.Box(
                264,
                80,
                Face(out _notFoundLabel, Theme.Ink)
                    .Containing(Kit.Icon(Art.Quill, 44).Hidden().As(out _openSlot))
                    .As(out _notFound),
                Face(out _foundLabel, Theme.Positive)
                    .Wearing(Kit.Icon(Art.Check, 52), Anchor.TopRight, -14, -8)
                    .Hidden()
                    .As(out _found)
            )
        );
        _openSlot.SetOpacity(0.35f);
    }

    /// <summary>Shows one face and writes the text on it; the other face keeps what it had.</summary>
    public void UpdateLabel(bool found, string text)
    {
        _found.SetActive(found);
        _notFound.SetActive(!found);
        (found ? _foundLabel : _notFoundLabel).Text = text;
        _openSlot.SetActive(_notFoundLabel.Text == "");
    }

    private static Node Face(out Label label, Color color) =>
        Kit.Overlay(Kit.Text(out label, TextStyle.Strong with { Color = color }).Stretched(Theme.SmallGap))
            .On(Skin.Card);
}
