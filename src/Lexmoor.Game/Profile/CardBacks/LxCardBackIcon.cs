namespace LexmoorSolitaire;

/// <summary>Shows the card back in use, or the card of a collection event.</summary>
public sealed class LxCardBackIcon : VtPanel
{
    private readonly Image _cardBackIcon;

    public LxCardBackIcon() => Kit.Layout(this, Kit.Icon(Art.DefaultCardBack).As(out _cardBackIcon));

    public static Sprite GetSelectedCardBackSprite()
    {
        var selected = LxApp.Instance.GlobalLogic.CardBacksModel.GetCurrentSelectedCardBack();
        return LxCardBacksSpriteReference.GetCardBackSprite(LxGameTileBackPanel.InPlay(selected))
            ?? Art.DefaultCardBack;
    }

    public void SetDefaultIcon(bool isMastery) =>
        _cardBackIcon.Sprite = isMastery ? Art.MasteryCardBack : GetSelectedCardBackSprite();

    public void SetCollectionEventIcon(string collectionThemeAssetKey)
    {
        if (LxApp.Instance.AddressablesManager.FindCollectionTheme(collectionThemeAssetKey) is { } theme)
            _cardBackIcon.Sprite = theme.TokenCard;
        else
            Logger.LogError($"No theme config found for collection theme index {collectionThemeAssetKey}");
    }
}
