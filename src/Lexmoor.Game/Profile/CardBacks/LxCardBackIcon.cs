/*
 * Draws one card back image whose sprite the caller chooses by calling a setter; until then it
 * shows the default back.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the card back in use, or the card of a collection event.</summary>
public sealed class LxCardBackIcon : VtPanel
{
    private readonly Image _cardBackIcon;

    public LxCardBackIcon() => Kit.Layout(this, Kit.Icon(Art.DefaultCardBack).As(out _cardBackIcon));

    /// <summary>
    /// Falls back to the default sprite when none is found. Asking the model may also reset an
    /// expired unlock in the save data, so this is more than a read.
    /// </summary>
    public static Sprite GetSelectedCardBackSprite(LxApp app)
    {
        var selected = app.GlobalLogic.CardBacksModel.GetCurrentSelectedCardBack();
        return LxCardBacksSpriteReference.GetCardBackSprite(app, LxGameTileBackPanel.InPlay(app.GlobalLogic, selected))
            ?? Art.DefaultCardBack;
    }

    public void SetDefaultIcon(LxApp app, bool isMastery) =>
        _cardBackIcon.Sprite = isMastery ? Art.MasteryCardBack : GetSelectedCardBackSprite(app);

    /// <summary>
    /// An unknown theme key is logged and leaves the previous sprite in place.
    /// </summary>
    public void SetCollectionEventIcon(LxAddressableManager assets, string collectionThemeAssetKey)
    {
        if (assets.FindCollectionTheme(collectionThemeAssetKey) is { } theme)
            _cardBackIcon.Sprite = theme.TokenCard;
        else
            Logger.LogError($"No theme config found for collection theme index {collectionThemeAssetKey}");
    }
}
