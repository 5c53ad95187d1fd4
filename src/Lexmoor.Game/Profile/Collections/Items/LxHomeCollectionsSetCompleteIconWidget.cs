namespace LexmoorSolitaire;

/// <summary>The set-complete prize's picture, shown locked until the set is whole.</summary>
public sealed class LxHomeCollectionsSetCompleteIconWidget : VtPanel
{
    private readonly LxCollectionItemWidget _iconImage;
    private readonly Node _locked;
    private readonly Node _unlocked;

    public LxHomeCollectionsSetCompleteIconWidget(float size = 180) =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(new LxCollectionItemWidget(size, size), out _iconImage),
                    // The marks sit inside the picture's corner, so that a card the picture fills doesn't cut them.
                    Kit.Icon(Glyph.Lock, size * 0.36f)
                        .Tinted(Color.White)
                        .Docked(Anchor.BottomRight, -size * 0.04f, size * 0.04f)
                        .As(out _locked),
                    Kit.Icon(Art.Check, size * 0.36f)
                        .Docked(Anchor.BottomRight, -size * 0.04f, size * 0.04f)
                        .Hidden()
                        .As(out _unlocked)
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
