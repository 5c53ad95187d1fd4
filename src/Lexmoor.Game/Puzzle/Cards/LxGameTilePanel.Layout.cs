namespace LexmoorSolitaire;

public sealed partial class LxGameTilePanel
{
    public const float CardWidth = 136;
    public const float CardHeight = 180;

    /// <summary>The size of one unit of a level's layout: a column and a row of the tableau.</summary>
    public const float TileWidth = 91,
        TileHeight = 126;

    /// <summary>A card on the tableau is as wide as a column, and a little less tall than a row.</summary>
    public const float BoardScale = TileWidth / CardWidth;

    public static Vector2 SizeOnBoard => new Vector2(CardWidth, CardHeight) * BoardScale;

    /// <summary>Where a special card wears its mark: a corner that the cards in front of it seldom cover.</summary>
    internal static readonly Vector2 MarkSpot = new(-42, 66);

    public readonly Image CardFront;
    public readonly LxGameTileBackPanel CardBackPanel;
    public readonly Image WordMultSlot;
    public readonly Node UnderLetterTransform;
    public readonly Node OverLetterTransform;
    public readonly Node OverLetterTransformAlwaysShown;

    private readonly Node _rootContainer;
    private readonly Node _sides;
    private readonly Node _frontContainer;
    private readonly Label _letter;
    private readonly Label _points;

    public LxGameTilePanel()
    {
        var front = Kit.Overlay(
            Kit.Overlay().As(out UnderLetterTransform),
            Caption(out _letter, TextStyle.Display with { Size = 100 }, 120, 124).At(Anchor.Center, y: 8),
            Caption(out _points, TextStyle.Strong.Right with { Size = 36, Color = Theme.FadedInk }, 60, 46)
                .At(Anchor.BottomRight, -42, 32),
            Mark(null, 66).Hidden().As(out WordMultSlot),
            Kit.Overlay().As(out OverLetterTransform)
        );
        var body = Kit.Overlay(
            Kit.Overlay(
                    Kit.Picture(Art.CardShadow, 160, 204).At(Anchor.Center, y: -5),
                    Kit.View(out CardBackPanel),
                    front.On(Art.CardFace).As(out CardFront).As(out _frontContainer)
                )
                .As(out _sides),
            Kit.Overlay().As(out OverLetterTransformAlwaysShown)
        );
        var root = Kit.Box(CardWidth, CardHeight, body.As(out _rootContainer))
            .With(new HitArea())
            .With(new LxGameTilePanelWiggler(body));
        root.Tag = Tag;
        Kit.Layout(this, root);
        SetFaceUp(false);
    }

    /// <summary>A picture on the card's marked corner.</summary>
    internal static Node Mark(Sprite? sprite, float size) =>
        Kit.Icon(sprite, size).At(Anchor.Center, MarkSpot.X, MarkSpot.Y);

    // Unlike the kit's text this has a fixed box, so that a new letter costs no layout pass.
    private static Node Caption(out Label label, TextStyle style, float width, float height)
    {
        style.ApplyTo(label = new Label());
        return new Node("Text") { Size = new Vector2(width, height) }.With(label);
    }
}
