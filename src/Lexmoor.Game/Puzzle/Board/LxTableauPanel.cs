namespace LexmoorSolitaire;

/// <summary>The layered cards of the level.</summary>
public sealed class LxTableauPanel : LxCardHolderPanel
{
    /// <summary>The board in its own units, before the view scales it to the screen.</summary>
    public const float BoardWidth = 828,
        BoardHeight = 640;

    /// <summary>How high above the board's foot the layout's first row lies: half a card, and a little more.</summary>
    public const float BottomCenterY = 66;

    public readonly Node ShufflePoint;
    public readonly Node TutorialBoardHighlight;
    public readonly Node GameLossGlowParent;

    private readonly Node _contentRoot;
    private readonly Node _bottomCenter;
    private readonly Node _layoutArea;
    private Vector2 _tilePosOffset;

    public LxTableauPanel()
    {
        Kit.Layout(
            this,
            new Node(
                "",
                new Node(
                    "Layout",
                    Kit.Overlay(Kit.Overlay().Stretched(-200).On(Skin.Glow, Tone.Red.Main))
                        .Hidden()
                        .As(out GameLossGlowParent),
                    Kit.Overlay().Stretched(-20).On(Skin.Outline, Theme.Candle).Hidden().As(out TutorialBoardHighlight),
                    new Node("Shuffle point").As(out ShufflePoint)
                ).As(out _layoutArea),
                new Node("Cards").At(Anchor.Bottom).As(out _contentRoot)
            ).Docked(Anchor.Bottom)
        );
        Node.Size = new Vector2(BoardWidth, BoardHeight);
        // Where the middle of the layout's first row goes: a point beside the cards and in their space, since the
        // content root lies on the board's foot.
        _bottomCenter = Node.AddChild(new Node("Bottom centre").At(Anchor.Bottom, y: BottomCenterY));
        _bottomCenter.SetActive(false);
    }

    public float ShuffleDelay => 0.3f;
    public float ShuffleCollapseSpread => 0.008f;
    public float ShuffleDealSpread => 0.03f;
    public float ShowBestWordsDelay => 0.45f;
    public float ShowBestWordBetweenCardDelay => 0.08f;

    public bool HasTiles => Tiles.Count > 0;

    /// <summary>
    /// Makes the cards, hidden until they are dealt. The layout's middle, halfway between its leftmost and rightmost
    /// cards, goes over the bottom centre, and its first row on it.
    /// </summary>
    public void InitializeFromModel(LxTableauModel tableau)
    {
        VtDebug.ThrowIfTrue(HasTiles, "Already initialized");
        if (tableau.Tiles.Count == 0)
            return;

        var (minX, maxX) = (float.MaxValue, float.MinValue);
        foreach (var card in tableau.Tiles)
        {
            var x = LxGameTilePanel.GetTableauTileHomeLocalPosition(card).X;
            (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
        }
        var anchor = _bottomCenter.LocalPosition;
        _tilePosOffset = new Vector2(anchor.X - (minX + (maxX - minX) * 0.5f), anchor.Y);
        foreach (var card in tableau.Tiles)
            CreateCardAndAddToTableau(card).Node.SetActive(false);
        FitLayoutArea(tableau.Tiles);
    }

    /// <summary>A card that joins during play is shifted like the first ones; the layout is not centred anew.</summary>
    public LxGameTilePanel CreateCardAndAddToTableau(LxTileModel card) =>
        Tiles.Create(
            "Tableau",
            card,
            _contentRoot,
            LxGameTilePanel.GetTableauTileHomeLocalPosition(card) + _tilePosOffset,
            LxGameTilePanel.BoardScale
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

    // The loss glow and the tutorial's highlight surround the cards, not the whole board.
    private void FitLayoutArea(IReadOnlyList<LxTileModel> cards)
    {
        var area = cards.Select(AreaOf).Aggregate((all, next) => all.Union(next));
        _layoutArea.Size = area.Size;
        _layoutArea.LocalPosition = _contentRoot.LocalPosition + area.Center;
    }

    private Rect AreaOf(LxTileModel card)
    {
        // A card turned at rest reaches further out than it would upright: its area is the box of its turned corners.
        var turn = float.DegreesToRadians(card.Config?.Angle ?? 0);
        var (cos, sin) = (MathF.Abs(MathF.Cos(turn)), MathF.Abs(MathF.Sin(turn)));
        var (width, height) = (LxGameTilePanel.SizeOnBoard.X, LxGameTilePanel.SizeOnBoard.Y);
        var size = new Vector2(width * cos + height * sin, width * sin + height * cos);
        return new Rect(LxGameTilePanel.GetTableauTileHomeLocalPosition(card) + _tilePosOffset - size / 2, size);
    }
}
