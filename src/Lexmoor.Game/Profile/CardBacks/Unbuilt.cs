namespace LexmoorSolitaire;

/// <summary>Finds the picture of a card back.</summary>
public static class LxCardBacksSpriteReference
{
    public static Sprite? GetCardBackSprite(LxCardBackType cardBack) => Art.DefaultCardBack;
}

/// <summary>Shows a card back.</summary>
public sealed class LxCardBackIcon : VtPanel
{
    public LxCardBackIcon() => Kit.Layout(this, Kit.Icon(Art.DefaultCardBack));

    public void SetDefaultIcon(bool isMastery) { }

    public void SetCollectionEventIcon(string collectionThemeAssetKey) { }
}
