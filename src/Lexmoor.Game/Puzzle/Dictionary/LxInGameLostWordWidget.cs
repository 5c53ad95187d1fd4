namespace LexmoorSolitaire;

/// <summary>One lost word of the level.</summary>
public sealed class LxInGameLostWordWidget : Component
{
    private readonly Node _found;
    private readonly Label _label;

    public LxInGameLostWordWidget() =>
        Kit.Layout(
            this,
            Kit.Box(264, 80, Kit.Text(out _label, TextStyle.Strong).Stretched(Theme.SmallGap))
                .On(Skin.Card)
                .Wearing(Kit.Icon(Art.Check, 52).As(out _found), Anchor.TopRight, -14, -8)
        );

    public void UpdateLabel(bool found, string text)
    {
        Node.SetActive(text != "");
        _found.SetActive(found);
        (_label.Text, _label.Color) = (text, found ? Theme.Positive : Theme.Ink);
    }
}
