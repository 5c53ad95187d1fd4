namespace LexmoorSolitaire;

/// <summary>The layered cards of the level.</summary>
public sealed class LxTableauPanel : LxCardHolderPanel
{
    public readonly Node ShufflePoint;
    public readonly Node TutorialBoardHighlight;
    public readonly Node GameLossGlowParent;

    private readonly Node _contentRoot;
    private Vector2 _tilePosOffset;

    public LxTableauPanel() =>
        Kit.Layout(
            this,
            new Node(
                "",
                Kit.Overlay(Kit.Overlay().Stretched(-200).On(Skin.Glow, Tone.Red.Main))
                    .Hidden()
                    .As(out GameLossGlowParent),
                Kit.Overlay().Stretched(-20).On(Skin.Outline, Theme.Candle).Hidden().As(out TutorialBoardHighlight),
                new Node("Cards").At(Anchor.Bottom).As(out _contentRoot),
                new Node("Shuffle point").As(out ShufflePoint)
            )
        );

    /// <summary>Raised once the panel has taken the size of its layout.</summary>
    public event Action? BoundsChanged;

    public float ShuffleDelay => 0.3f;
    public float ShuffleCollapseSpread => 0.008f;
    public float ShuffleDealSpread => 0.03f;
    public float ShowBestWordsDelay => 0.45f;
    public float ShowBestWordBetweenCardDelay => 0.08f;

    public bool HasTiles => Tiles.Count > 0;

    /// <summary>Makes the cards, hidden until they are dealt, and takes the size of their layout.</summary>
    public void InitializeFromModel(LxTableauModel tableau)
    {
        VtDebug.ThrowIfTrue(HasTiles, "Already initialized");
        if (tableau.Tiles.Count == 0)
            return;

        var bounds = tableau.Tiles.Select(AreaOf).Aggregate((all, next) => all.Union(next));
        _tilePosOffset = -new Vector2(bounds.Center.X, bounds.YMin);
        Node.Size = bounds.Size;
        foreach (var card in tableau.Tiles)
            CreateCardAndAddToTableau(card).Node.SetActive(false);
        BoundsChanged?.Invoke();
    }

    /// <summary>A card that joins during play is shifted like the first ones; the layout is not centred anew.</summary>
    public LxGameTilePanel CreateCardAndAddToTableau(LxTileModel card) =>
        Tiles.Create(
            "Tableau",
            card,
            _contentRoot,
            LxGameTilePanel.GetTableauTileHomeLocalPosition(card) + _tilePosOffset
        );

    public void UpdateFromModel(LxTableauModel tableau)
    {
        var cards = tableau.Tiles;
        for (var i = 0; i < cards.Count; i++)
        {
            if (!cards[i].IsUsed)
                Tiles.Get(cards[i]).UpdateFromModel(cards[i], animate: true);
        }
    }

    public (LxTileModel Card, LxGameTilePanel Panel)? GetTileDataForSceneNode(Node node, LxTableauModel tableau) =>
        Tiles.CardOn(node, tableau.Tiles) is { } card ? (card, Tiles.Get(card)) : null;

    public void DestroyCard(LxTileModel card, bool throwIfNotFound) => Tiles.Destroy(card, throwIfNotFound);

    private static Rect AreaOf(LxTileModel card)
    {
        // A card turned at rest reaches further out than it would upright: its area is the box of its turned corners.
        var turn = float.DegreesToRadians(card.Config?.Angle ?? 0);
        var (cos, sin) = (MathF.Abs(MathF.Cos(turn)), MathF.Abs(MathF.Sin(turn)));
        var (width, height) = (LxGameTilePanel.TileWidth, LxGameTilePanel.TileHeight);
        var size = new Vector2(width * cos + height * sin, width * sin + height * cos);
        return new Rect(LxGameTilePanel.GetTableauTileHomeLocalPosition(card) - size / 2, size);
    }
}
