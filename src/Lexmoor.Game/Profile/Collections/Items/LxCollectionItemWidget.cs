/*
 * Shows one item's picture by turning an icon reference into a sprite. The reference's type picks
 * the asset store, portraits or card backs, so a new kind of item needs its own case here.
 */
namespace LexmoorSolitaire;

/// <summary>The picture of any collection item, a portrait or a card back.</summary>
public sealed class LxCollectionItemWidget : VtPanel
{
    private readonly Image _iconImage;

    public LxCollectionItemWidget(float width, float height) =>
        Kit.Layout(this, Kit.Picture(null, width, height).AsIcon(out _iconImage));

    public Sprite? Sprite => _iconImage.Sprite;

    /// <summary>
    /// Null clears the picture.
    /// </summary>
    public void SetIconReference(ICollectionItemIconReference? iconReference)
    {
        var assets = LxApp.Instance.AddressablesManager;
        _iconImage.Sprite = iconReference switch
        {
            null => null,
            LxPortraitCollectionItemIconReference portrait => assets.PortraitsAssets.GetPreloadedSprite(portrait.Icon),
            LxCardBackCollectionItemIconReference cardBack => assets.CardBacksAssets.GetPreloadedSprite(cardBack.Icon),
            _ => Unsupported(iconReference),
        };
    }

    /// <summary>
    /// An unknown kind is logged and shown as no picture, so the view around it goes on working.
    /// </summary>
    private Sprite? Unsupported(ICollectionItemIconReference reference)
    {
        Logger.LogError($"Collection item with type '{reference.GetType().Name}' isn't supported");
        return null;
    }
}
