namespace LexmoorSolitaire;

/// <summary>The room between the top bar and the rack; it scales the tableau to fit.</summary>
public sealed class LxGameboardResizer : VtFixture
{
    private const float MinScale = 0.1f;
    private const float MaxScale = 1.2f;

    private readonly Node _gameboardRoot;
    private readonly LxTableauPanel _tableau;

    public LxGameboardResizer(LxTableauPanel tableau)
    {
        (_gameboardRoot, _tableau) = (tableau.Node, tableau);
        Kit.Layout(this, Kit.Overlay(_gameboardRoot, FlyingCardsContainer));
        tableau.BoundsChanged += ResizeContent;
        Node.SizeChanged += ResizeContent;
    }

    /// <summary>Where cards fly that are bound for the tableau.</summary>
    public Node FlyingCardsContainer { get; } = new("Tableau Fliers");

    public void Initialize(LxGameView view) => FlyingCardsContainer.SetParent(view.FlyingCardsLayer);

    public void ResizeContent()
    {
        if (!Node.IsWithin(Stage.Root) || _gameboardRoot.Size == Vector2.Zero)
            return;

        var fit = Node.Size / _gameboardRoot.Size;
        var scale = Math.Min(fit.X, fit.Y);
        if (scale < MinScale)
            Logger
                .Create(nameof(ResizeContent))
                .Warn("Hit min scale sanity check. Gameboard Content and Hud will overlap.");
        _gameboardRoot.LocalScale = new Vector2(Math.Clamp(scale, MinScale, MaxScale));
        foreach (var panel in _tableau.Panels)
            panel.AdjustHomePosition();
    }

    protected override void DoAwake() => ResizeContent();
}
