namespace LexmoorSolitaire;

/// <summary>
/// The room between the top bar and the rack. The tableau stands on its foot at the scale it was given, and shrinks
/// about that foot only as far as it must to stay below the top bar.
/// </summary>
public sealed class LxGameboardResizer : VtFixture
{
    private const float MinScale = 0.1f;

    private readonly Node _gameboardRoot;
    private readonly LxTableauPanel _tableau;
    private readonly Node _topPuzzleHud;
    private readonly Vector2 _contentInitialLocalScale;

    /// <param name="tableau">The board; its scale now is the one that each fit starts from.</param>
    /// <param name="topPuzzleHud">The bar that the board must stay below.</param>
    public LxGameboardResizer(LxTableauPanel tableau, Component topPuzzleHud)
    {
        (_gameboardRoot, _tableau, _topPuzzleHud) = (tableau.Node, tableau, topPuzzleHud.Node);
        _contentInitialLocalScale = _gameboardRoot.LocalScale;
        Kit.Layout(this, Kit.Overlay(_gameboardRoot, FlyingCardsContainer));
        Node.SizeChanged += ResizeContent;
    }

    /// <summary>Where cards fly that are bound for the tableau.</summary>
    public Node FlyingCardsContainer { get; } = new("Tableau Fliers");

    public void Initialize(LxGameView view) => FlyingCardsContainer.SetParent(view.FlyingCardsLayer);

    public void ResizeContent()
    {
        // While a screen is put on the stage, its nodes take their sizes one after another: a bar not yet given its own
        // is no measure, and the fit that follows once it has one does the work.
        if (!Node.IsWithin(Stage.Root) || _topPuzzleHud.Size is not { X: > 0, Y: > 0 })
            return;

        _gameboardRoot.LocalScale = _contentInitialLocalScale;
        var board = _gameboardRoot.GetWorldCorners();
        var (bottom, top) = (board[0].Y, board[1].Y);
        var overlap = top - _topPuzzleHud.GetWorldCorners()[0].Y;
        if (overlap > 0 && top > bottom)
        {
            var scale = (top - bottom - overlap) / (top - bottom);
            if (scale < MinScale)
            {
                Logger
                    .Create(nameof(ResizeContent))
                    .Warn("Hit min scale sanity check. Gameboard Content and Hud will overlap.");
                scale = MinScale;
            }
            _gameboardRoot.LocalScale = _contentInitialLocalScale * scale;
        }
        foreach (var panel in _tableau.Panels)
            panel.AdjustHomePosition();
    }

    protected override void DoAwake()
    {
        ResizeContent();
        ResizeNextLateUpdate().Forget();
    }

    // Once the first frame has placed the bars.
    private async Task ResizeNextLateUpdate()
    {
        await VtMotorPhase.LateUpdate;
        if (!IsDestroyed)
            ResizeContent();
    }
}
