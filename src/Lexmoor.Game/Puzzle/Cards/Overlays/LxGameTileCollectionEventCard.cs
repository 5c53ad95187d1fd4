namespace LexmoorSolitaire;

/// <summary>The mark of a card that counts towards the collection event.</summary>
public sealed class LxGameTileCollectionEventCard : VtPanel
{
    private readonly Image _iconImage;

    public LxGameTileCollectionEventCard() =>
        Kit.Layout(this, Kit.Icon(null, 50).At(Anchor.BottomLeft, 30, 34).As(out _iconImage));

    public void SetVisible(bool visible) => Node.SetActive(visible);

    /// <summary>The theme's own picture; a card whose theme is missing shows none.</summary>
    public void SetIcon(Sprite? sprite) => _iconImage.Sprite = sprite;
}
