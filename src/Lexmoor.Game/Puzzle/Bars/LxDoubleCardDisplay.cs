/*
 * Shows two card backs overlapping, shifted 8 units either side of the centre and tilted opposite
 * ways, as the goal counter's picture when ordinary cards are counted.
 */
namespace LexmoorSolitaire;

/// <summary>A pair of card backs, as a picture of the level's cards.</summary>
public sealed class LxDoubleCardDisplay : VtFixture
{
    private readonly Image _lower;
    private readonly Image _upper;

    public LxDoubleCardDisplay() =>
        Kit.Layout(
            this,
            Kit.Box(
                96,
                104,
                Card(out _lower).At(Anchor.Center, -8).Rotated(12),
                Card(out _upper).At(Anchor.Center, 8).Rotated(-5)
            )
        );

    /// <summary>
    /// One lookup feeds both images, so they match; a null result falls back to the default back.
    /// </summary>
    public void SetCards(LxApp app, LxCardBackType cardType) =>
        _lower.Sprite = _upper.Sprite =
            LxCardBacksSpriteReference.GetCardBackSprite(app, cardType) ?? Art.DefaultCardBack;

    private static Node Card(out Image image) => Kit.Picture(Art.DefaultCardBack, 70, 93).As(out image);
}
