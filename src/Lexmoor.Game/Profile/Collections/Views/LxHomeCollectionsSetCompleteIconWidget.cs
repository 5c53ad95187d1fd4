/*
 * Lays a lock and a check over the same corner of an item picture; SetData shows exactly one of
 * them, and until it is called the lock is the one visible.
 */
namespace LexmoorSolitaire;

/// <summary>The set-complete prize's picture, shown locked until the set is whole.</summary>
public sealed class LxHomeCollectionsSetCompleteIconWidget : VtPanel
{
    private readonly LxCollectionItemWidget _iconImage;
    private readonly Node _locked;
    private readonly Node _unlocked;

    /// <summary>
    /// Both marks scale with the picture: at the default 180 they are 64.8 across.
    /// </summary>
    public LxHomeCollectionsSetCompleteIconWidget(float size = 180) =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(new LxCollectionItemWidget(size, size), out _iconImage),
                    Kit.Icon(Glyph.Lock, size * 0.36f).Tinted(Color.White).At(Anchor.BottomRight).As(out _locked),
                    Kit.Icon(Art.Check, size * 0.36f).At(Anchor.BottomRight).Hidden().As(out _unlocked)
                )
                .Sized(size, size)
        );

    public void SetData(ICollectionItemIconReference? iconReference, bool isUnlocked)
    {
        _locked.SetActive(!isUnlocked);
        _unlocked.SetActive(isUnlocked);
        _iconImage.SetIconReference(iconReference);
    }
}
