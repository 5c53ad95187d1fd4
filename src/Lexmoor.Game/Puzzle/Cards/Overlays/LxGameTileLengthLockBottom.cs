namespace LexmoorSolitaire;

/// <summary>The ribbon that a length lock's seal holds, with a small card for each letter that it asks for.</summary>
public sealed class LxGameTileLengthLockBottom : VtPanel
{
    private readonly Node[] _cards = [.. Enumerable.Range(0, LxGameModel.MaxWordTileCount).Select(_ => Pip())];

    public LxGameTileLengthLockBottom() =>
        Kit.Layout(
            this,
            Kit.Overlay(Kit.Row(_cards).Spaced(2).Sized(80, 20).At(Anchor.TopRight, -42, -22)).On(BoardArt.SealRibbon)
        );

    public void ShowCards(int count)
    {
        for (var i = 0; i < _cards.Length; i++)
            _cards[i].SetActive(i < count);
    }

    private static Node Pip() => Kit.Box(7, 14).With(new Image { Color = Theme.Paper, CornerRadius = 2 });
}
